namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>One card at one quality: a battle card or a weapon's stage buff.</summary>
public sealed class BuffConfigExcelItem : ExcelItemBase
{
    public int id;
    public int WeaponType;
    public int BuffType;
    public int BuffLevel; // 0 A, 1 S, 2 SS, 3 SSS
    public bool TempBuff;
    public int Sorce; // score
    public int SorceSort; // the highest on offer is recommended
    public int TypeWeight;
    public int Maybe; // chance, in percent
    public float Time; // seconds
    public bool Frist; // part of the fixed first offer
    public float Num;
    public int NumText;
    public int AddState; // the card's value is: 0 Maybe, 1 Num
    public bool NumSymbol; // shown with a percent sign
    [Names(ContentKind.Sprite)] public string Sprite = "";
    [Names(ContentKind.Term)] public int PanelTitle;
    [Names(ContentKind.Term)] public int LanguageTitle;
    [Names(ContentKind.Term)] public int LanguageHelp;
    public int ColorType; // a HurtColor
}
