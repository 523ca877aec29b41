namespace CrateConvoy.Game.Screens.Battle.Rewards.Dormant;

/// <summary>A list cell of just an icon and a count.</summary>
public sealed class CurrencyItem : ViewItem
{
    public Image Icon = null!;
    public Label TextNumber = null!;

    public Prop? ToProp { get; private set; }

    protected override void RefreshChildData(object data)
    {
        base.RefreshChildData(data);
        ToProp = (Prop)data;
        TextNumber.ShowGameNumber(ToProp.Number);
        Icon.SetBattleSprite(ToProp.ToConfig.Icon, true);
    }
}
