/*
 * Decides what to do on the home screen between battles. It waits for the screen to settle, then
 * taps the first errand not yet visited during this stay; with none left, or for a player who does
 * not spend, it fits out the convoy and starts. Errands are worked out afresh at each glance, in
 * order of priority.
 */
namespace CrateConvoy.Playtest.Campaign.Habits;

/// <summary>Follows each red dot once between two battles, then fits out the convoy and starts.</summary>
internal sealed class HomeHabit(Campaigner campaigner) : LoadoutHabit<BattleUI>(campaigner)
{
    /// <summary>Long enough for a banner, a hint or an offer to come up.</summary>
    private const float SettlingSeconds = 2.5f;

    private readonly HashSet<Button> _visited = [];
    private BattleUI? _home;
    private double _arrival;
    private int _heroesSeen;

    protected override void Act(BattleUI home)
    {
        // A different panel object marks a new stay, which restarts the wait and makes all errands
        // due again.
        if (_home != home)
        {
            (_home, _arrival) = (home, Clock.Time);
            _visited.Clear();
        }

        if (Clock.Time - _arrival < SettlingSeconds || Showing<BattleDownPanel>() is not { } bar)
            return;
        if (!Style.Spends || Errands(home, bar).FirstOrDefault(errand => !_visited.Contains(errand)) is not { } next)
        {
            FitOutAndStart(home, GoldManager.Instance.Gold);
        }
        else if (Tap(next))
        {
            // Noted only after a tap that landed. A dot that stays lit would otherwise send the
            // player back there forever.
            _visited.Add(next);
            if (next == bar.BtnHero)
                _heroesSeen = PropManager.GetKitCardNumber();
        }
    }

    private IEnumerable<Button> Errands(BattleUI home, BattleDownPanel bar)
    {
        if (Style.WatchesAds && HasDot(BattleDownPanel.ShopTab))
            yield return bar.BtnShop;
        if (HasDot(BattleDownPanel.TempleTab))
            yield return bar.BtnGod;
        if (home.WeaponPanel.Dot.IsActiveInScene)
            yield return home.WeaponPanel.BtnWeapon;
        // Without a dot, the hero tab is still worth a visit when there are more kit cards than at
        // the last one.
        if (HasDot(BattleDownPanel.HeroTab) || (IsOpen(BattleDownPanel.HeroTab) && PropManager.GetKitCardNumber() > _heroesSeen))
            yield return bar.BtnHero;
        if ((HasDot(BattleDownPanel.BossTab) || Campaigner.HasClearedRoad) && ArenaHabit.IsWorthATry(Campaigner))
            yield return bar.BtnBossCopy;

        // Both lists start at the shop tab, so that tab has index 0.
        bool IsOpen(int tab) => bar.DownUnLockList[tab - BattleDownPanel.ShopTab].IsActive;
        bool HasDot(int tab) => IsOpen(tab) && bar.DotList[tab - BattleDownPanel.ShopTab].IsActive;
    }
}
