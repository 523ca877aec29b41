namespace CrateConvoy.Game.Screens.Meta.Shopping;

/// <summary>Shows what an offer holds: a copy of an item frame for each of its items.</summary>
public sealed class OfferContents : Component
{
    public string ToServerName = "";
    public Node Cell = null!;

    protected override void OnCreated()
    {
        foreach (var pair in ShopManager.Instance.GetConfig(ToServerName)?.Reward ?? [])
        {
            var (item, cell) = (DataMananger.FindProp(pair.array[0])!, Cell.Copy(Node));
            RandomID.ToItemQuality(cell.Child("Frame")!.Get<Image>(), item.Quality);
            cell.Child("Icon")!.Get<Image>().SetBattleSprite(item.Icon, false);
            cell.Child("Count")!.Get<Label>().ShowGameNumber(pair.array[1]);
            cell.IsActive = true;
        }
    }
}
