namespace CrateConvoy.Game.Screens.Battle.Rewards;

/// <summary>The list inside every reward panel. It gathers bundles, shows them and saves them.</summary>
public sealed class CommonReward : Component
{
    public bool AllCommon;
    public BaseScrollView ToPropList = null!;
    public PropItem PropPrefab = null!;

    public RandomFalling? ToRandomFalling { get; private set; }

    /// <summary>The cells with a new hero to present; the first one has the stage.</summary>
    public List<PropItem> HeroReveals { get; } = [];

    /// <summary>The first bundle is kept as it is, not copied; later ones are appended to it.</summary>
    public void AddReward(RandomFalling? random)
    {
        if (random is not null)
            ToRandomFalling = ToRandomFalling is null ? random : ToRandomFalling + random;
    }

    public void ShowAllReward() => Show(Sort);

    public void ShowAllRewardToCombine() => Show(SortAndCombine);

    /// <summary>Combines, reports, shows and saves.</summary>
    public void SHowwAllRewardCombe(string key)
    {
        Show(bundle =>
        {
            SortAndCombine(bundle);
            PostEvent.CommonGetProp(bundle.ToPropCommon, key);
        });
        SaveProp(key);
    }

    public void ShowAllCheckIsHeroCard() => Show(bundle => bundle.SetCheckIsHeroCardList());

    public void SaveProp(string key)
    {
        if (ToRandomFalling is { } bundle)
            RandomID.SavePropData(bundle, key);
    }

    public bool IsReward() => ToRandomFalling?.IsReward() == true;

    public int GetTypeRewardNumber(int type) => ToRandomFalling?.GetPropType(type)?.Number ?? 0;

    public void SetPropItemInit(bool dealtyHero)
    {
        if (!dealtyHero)
            PropPrefab.HeroDealty = 0;
    }

    // A panel closed in the middle of a reveal must not leave time standing still.
    protected override void OnDestroyed()
    {
        if (HeroReveals.Count > 0)
            Clock.Scale = 1;
    }

    private static void Sort(RandomFalling bundle) => RandomID.ToSortConfig(bundle.ToPropCommon);

    private static void SortAndCombine(RandomFalling bundle)
    {
        Sort(bundle);
        bundle.ToCombine();
    }

    private void Show(Action<RandomFalling> arrange)
    {
        if (ToRandomFalling is not { } bundle)
            return;
        arrange(bundle);
        ToPropList.RefreshPrefabs(bundle.ToPropCommon);
    }
}
