namespace CrateConvoy.Game.Data.Items;

/// <summary>A reward: a bundle of rolled or fixed items, which is shown and then saved into the inventory.</summary>
public sealed class RandomFalling
{
    public List<Prop> ToPropCommon = [];

    /// <summary>Appends the right bundle's entries to the left one, without merging or copying them.</summary>
    public static RandomFalling operator +(RandomFalling a, RandomFalling b)
    {
        a.ToPropCommon.AddRange(b.ToPropCommon);
        return a;
    }

    /// <summary>One weighted draw from a library. It is not added to the bundle.</summary>
    public Prop? GetPropToRandomID(int randomType)
    {
        if (!DataMananger.randomDicConfig.TryGetValue(randomType, out var library))
        {
            Log.Error($"查无此随机库： {randomType}");
            return null;
        }

        var roll = Rng.Range(0, library.Sum(row => row.Weight));
        var reached = 0;
        foreach (var row in library)
        {
            reached += row.Weight;
            if (reached > roll)
                return new(row.PropType, Rng.Range(row.Min, row.Max + 1));
        }

        Log.Error($"随机库道具为空:{roll}");
        return null;
    }

    public void AddRandomID(int randomID, int number, bool allCommon = false)
    {
        for (var i = 0; i < number; i++)
            AddProp(GetPropToRandomID(randomID), allCommon);
    }

    /// <summary>Merges the count into an entry of the same item, or else takes the very object in.</summary>
    public void AddProp(Prop? prop, bool allCommon = false)
    {
        if (prop is null)
            return;
        if (GetPropType(prop.PropType) is { } entry)
            entry.Number += prop.Number;
        else
            ToPropCommon.Add(prop);
    }

    public void AddPropRange(List<Prop> list) => list.ForEach(prop => AddProp(prop));

    public bool IsReward() => ToPropCommon.Count > 0;

    public Prop? GetPropType(int prop) => ToPropCommon.Find(entry => entry.PropType == prop);

    /// <summary>Swaps a hero that the player already has for a draw from that hero's replacement library.</summary>
    public Prop CheckIsHeroCard(Prop prop)
    {
        if (!IsOwnedHero(prop))
            return prop;
        if (prop.ToConfig.RandomID != 0)
            return GetPropToRandomID(prop.ToConfig.RandomID) ?? prop;
        Log.Info("英雄卡重复无替换随即库");
        return prop;
    }

    public void SetCheckIsHeroCardList()
    {
        for (var i = 0; i < ToPropCommon.Count; i++)
            ToPropCommon[i] = CheckIsHeroCard(ToPropCommon[i]);
    }

    public bool HaveHeroRepeat()
    {
        if (ToPropCommon.Find(IsOwnedHero) is not { } repeat)
            return false;
        Log.Info($"列表存在相同道具: {repeat.PropType}");
        return true;
    }

    /// <summary>Leaves one fresh entry for each item; the old entries, which other bundles may share, stay as they are.</summary>
    public void ToCombine()
    {
        var merged = ToPropCommon.GroupBy(prop => prop.PropType)
            .Select(same => new Prop(same.Key, same.Sum(prop => prop.Number)))
            .ToList();
        ToPropCommon.Clear();
        ToPropCommon.AddRange(merged);
    }

    public List<Prop> GetCommonCobmePropList()
    {
        ToCombine();
        return ToPropCommon;
    }

    /// <param name="key">Where the reward came from, for the analytics.</param>
    public void SaveProp(string key)
    {
        foreach (var prop in ToPropCommon)
        {
            PostEvent.CommonGetPropSingle(prop.PropType, prop.Number, key);
            PropManager.AddProp(prop.PropType, prop.Number);
            SaveGold(prop);
        }
    }

    /// <summary>Gold and gems are items too, and also raise the balance that is spent.</summary>
    public void SaveGold(Prop item)
    {
        if (item.PropType == ItemId.Gold)
            GoldManager.Instance.ChangeGold(item.Number, true);
        else if (item.PropType == ItemId.Gems)
            GoldManager.Instance.ChangeGold2(item.Number, true);
    }

    private static bool IsOwnedHero(Prop prop) =>
        prop.IsOfCategory(ItemCategory.HeroCard) && PropManager.GetPropNumber(prop.PropType) > 0;
}
