namespace CrateConvoy.Game.Screens.Battle.Pause;

/// <summary>A held card in full, shown over its cell in the pause panel.</summary>
public sealed class BattingCardItem : CardFace
{
    public Image ImgIcon = null!;
    public Button BtnX = null!;

    public void Init(Vector3 position, BuffGameData data)
    {
        Node.IsActive = true;
        Node.Position = position;
        ImgIcon.SetBattleSprite(Show(data).Sprite, false);
        TextHelpData.Text = "";
    }

    protected override void OnCreated() => BtnX.Clicked += () => Node.IsActive = false;
}
