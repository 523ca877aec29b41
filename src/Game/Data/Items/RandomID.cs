namespace CrateConvoy.Game.Data.Items;

/// <summary>Turns the [id, count] pairs of the tables into rewards, and frames their items on a screen.</summary>
public static class RandomID
{
    /// <summary>Rolls [library, count] pairs.</summary>
    public static RandomFalling ToRandomFalling(IntArr[] config, bool allCommon = false)
    {
        var bundle = new RandomFalling();
        foreach (var pair in config)
            bundle.AddRandomID(pair.array[0], pair.array[1], allCommon);
        return bundle;
    }

    /// <summary>Bundles [item, count] pairs. A random pack is replaced by its picks.</summary>
    public static RandomFalling ToPropType(IntArr[] config, bool allCommon = false)
    {
        var bundle = new RandomFalling();
        foreach (var pair in config)
        {
            var (item, count) = (pair.array[0], pair.array[1]);
            foreach (var prop in GetRandomProp(item, count) ?? [new(item, count)])
                bundle.AddProp(prop, allCommon);
        }

        return bundle;
    }

    /// <summary>Opens that many random packs; null when the item is no pack.</summary>
    public static List<Prop>? GetRandomProp(int propID, int number) =>
        PropManager.GetPropItem(propID).GetConfig() is { EqualType: ItemCategory.RandomPack, Biding: var items }
            ? [.. Enumerable.Range(0, number).Select(_ => new Prop(items[Rng.Range(0, items.Length)], 1))]
            : null;

    public static void ToSortConfig(List<Prop> list) => list.Sort((a, b) => b.ToConfig.Sort.CompareTo(a.ToConfig.Sort));

    public static void SavePropData(RandomFalling random, string key) => random.SaveProp(key);

    /// <summary>Opens the reward panel, which saves the bundle once it is revealed.</summary>
    public static void ShowCommonReward(RandomFalling randomFalling, Action? completed, string key) =>
        AddPropManager.Instance.ShowRandomFallingPropAndSave(randomFalling, completed, key);

    public static void ToItemQuality(Image image, int quality) => ToSprite(image, $"{PropManager.Quality}{quality}");

    public static void ToArmsQuality(Image image, int quality) => ToSprite(image, $"{PropManager.ArmsQuality}{quality}");

    public static void ToHeroCardQuality(Image image, int quality) => ToSprite(image, $"hero_pnl{quality}", nativeSize: true);

    public static void ToSprite(Image image, string icon, bool nativeSize = false) =>
        AtlasSprite.SetBattleSprite(image, icon, nativeSize);
}
