namespace CrateConvoy.Game.Screens.Battle.Pause;

/// <summary>One held card in the pause panel's list. A press shows it in full.</summary>
public sealed class BattingPauseItem : ViewItem
{
    public Node QualityStateSSS = null!;
    public Node QualityStateSS = null!;
    public Node QualityStateS = null!;
    public Node QualityStateA = null!;
    public Image ImgIcon = null!;
    public Button BtnDetail = null!;

    /// <summary>The detail card, which all cells share.</summary>
    public BattingCardItem ToDetail = null!;

    private BuffGameData ToBuffGameData { get; set; } = null!;

    protected override void OnStart() => BtnDetail.Clicked += () => ToDetail.Init(Node.Position, ToBuffGameData);

    protected override void RefreshChildData(object data)
    {
        base.RefreshChildData(data);
        ToBuffGameData = (BuffGameData)data;
        CardQuality.ShowOnly([QualityStateA, QualityStateS, QualityStateSS, QualityStateSSS], ToBuffGameData.BuffLevel);
        ImgIcon.SetBattleSprite(ToBuffGameData.GetConfig()!.Sprite, false);
    }
}
