namespace CrateConvoy.Game.Screens.Meta.Heroes.Dormant;

/// <summary>A list cell that shows how many of an item the player has.</summary>
public sealed class HeroDrawingItem : ViewItem
{
    public Image ImgKit = null!;
    public Label TextKitNumber = null!;

    public Prop ToProp { get; private set; } = null!;

    protected override void RefreshChildData(object data)
    {
        base.RefreshChildData(data);
        ToProp = (Prop)data;
        TextKitNumber.Show($"{ToProp.Number}");
    }
}
