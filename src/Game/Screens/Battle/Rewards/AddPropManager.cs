namespace CrateConvoy.Game.Screens.Battle.Rewards;

/// <summary>Rolls rewards and hands them to the player, one <see cref="AddProp"/> panel after another.</summary>
public sealed class AddPropManager : SingleInstance<AddPropManager>
{
    private static List<PendingGrant> Pending => GameDataManager.GetData.PendingGrants;

    /// <param name="config">Pairs of an id and a count.</param>
    /// <param name="allCommon">Passed on to the roll.</param>
    /// <param name="random">The ids are libraries to draw from, not items.</param>
    public RandomFalling? GetRandomProp(IntArr[]? config, bool allCommon, bool random)
    {
        if (config is not (null or []))
            return random ? RandomID.ToRandomFalling(config, allCommon) : RandomID.ToPropType(config, allCommon);
        Log.Error("随机种子为空");
        return null;
    }

    public RandomFalling? GetRandomSingleProp(int type, int number, bool allCommon) =>
        GetRandomProp([new() { array = [type, number] }], allCommon, random: true);

    /// <summary>Draws from each configuration in turn, into one bundle that is not yet combined.</summary>
    public RandomFalling RollAll(IEnumerable<IntArr[]> configs) =>
        configs.Select(config => GetRandomProp(config, true, random: true)).OfType<RandomFalling>()
            .Aggregate(new RandomFalling(), (all, roll) => all + roll);

    public void AddPropCommon(IntArr[] config, string key) => Grant(GetRandomProp(config, true, random: true), key);

    public void AddPropToTypeCommon(IntArr[] config, string key) =>
        Grant(GetRandomProp(config, true, random: false), key, hasEffect: false);

    public void ShowRandomFallingPropAndSave(RandomFalling random, Action? completed, string key) =>
        Grant(random, key, completed);

    public void AddAllProp() => GM.Instance.ToGM(() => AddPropCommon(GMAllProp(), "GM"));

    /// <summary>Opens the oldest grant that the player has yet to receive, unless one is showing.</summary>
    public void ShowNext()
    {
        if (Pending is [var next, ..] && !UIManager.Instance.IsPanelShowing<AddProp>())
            UIManager.Instance.OpenPanel<AddProp>(next.Bundle, true, next.Completed, next.HasEffect).Key = next.Key;
    }

    public void MarkReceived(RandomFalling bundle)
    {
        Pending.RemoveAll(grant => grant.Bundle == bundle);
        LocalDataManager.SaveSoon();
    }

    private static IntArr[] GMAllProp() =>
        [.. DataMananger.randomConfig.items.Select(row => new IntArr { array = [row.RandomID, 1] })];

    private void Grant(RandomFalling? bundle, string key, Action? completed = null, bool hasEffect = true)
    {
        if (bundle is null)
            return;
        Pending.Add(new() { Bundle = bundle, Key = key, Completed = completed, HasEffect = hasEffect });
        LocalDataManager.SaveSoon();
        ShowNext();
    }
}

/// <summary>
/// A reward that is paid for but not yet in the inventory. It is saved with the progress, so closing the game
/// in the middle of a reveal only postpones it to the next start.
/// </summary>
public sealed class PendingGrant
{
    public RandomFalling Bundle = new();
    public string Key = "";
    public bool HasEffect;

    public Action? Completed { get; init; }
}
