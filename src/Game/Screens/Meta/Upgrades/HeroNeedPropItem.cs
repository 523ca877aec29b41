namespace CrateConvoy.Game.Screens.Meta.Upgrades;

/// <summary>One material of a level's cost: how much the player has, and how much it takes.</summary>
public sealed class HeroNeedPropItem : ViewItem
{
    public Image ImgIcon = null!;
    public Label TextNumber = null!;

    public Prop ToProp { get; private set; } = null!;

    protected override void RefreshChildData(object data)
    {
        base.RefreshChildData(data);
        ToProp = (Prop)data;
        RandomID.ToSprite(ImgIcon, ToProp.ToConfig.Icon, true);
        var owned = PropManager.GetPropNumber(ToProp.PropType);
        TextNumber.Text = owned < ToProp.Number ? $"<color=#FF0000>{owned}</color>/{ToProp.Number}" : $"{owned}/{ToProp.Number}";
    }
}
