/*
 * Decides which tabs the player may use, and remembers it in stored flags. CheckGuide runs as the
 * bar opens: it turns the current level into a count of levels won, then introduces or simply
 * unlocks tabs by that count. Introduce ties an unlock to its tutorial step, and CheckActive
 * carries the flags over to the buttons.
 */
namespace CrateConvoy.Game.Screens.Meta.Tabs;

// The tutorial opens the tabs one by one. A player who is a level ahead of it gets them anyway.
public sealed partial class BattleDownPanel
{
    private const int FirstLevel = 100;

    private static readonly PrefGroup Stored = new("BattleDownPanel_");

    /// <summary>The hero tab, and with it the shop.</summary>
    public static bool UnLockHeroPanel { get => Stored.Get(false, "HeroPanel"); set => Stored.Set(value, "HeroPanel"); }

    public static bool UnLockDrawCard { get => Stored.Get(false, "DrawCard"); set => Stored.Set(value, "DrawCard"); }

    public static bool UnLockCopyPanel { get => Stored.Get(false, "CopyPanel"); set => Stored.Set(value, "CopyPanel"); }

    public static bool GetIsOpen(int tab) => tab switch
    {
        HeroTab or ShopTab => UnLockHeroPanel,
        TempleTab => UnLockDrawCard,
        BossTab => UnLockCopyPanel,
        _ => true,
    };

    public void CheckActive()
    {
        // Each slot has an open and a locked node, and exactly one of the two is shown.
        for (var tab = ShopTab; tab <= BossTab; tab++)
            (DownUnLockList[Slot(tab)].IsActive, DownLockList[Slot(tab)].IsActive) = (GetIsOpen(tab), !GetIsOpen(tab));
    }

    private void CheckGuide()
    {
        // Level 101 gives 1, which brings the temple; 102 gives 2, which brings the boss tab's
        // introduction.
        var levelsWon = LevelManager.Instance.CurrentLevel.ToConfig.Level - FirstLevel;
        if (levelsWon >= 1)
        {
            Introduce(GuideSingleEnum.神殿页签10, BtnGod, Unlock.UnLockState.Temple, isFast: true, () => UnLockDrawCard = true);
            BattleUIWEAPON.UnLockWeapon = true;
        }

        if (levelsWon >= 2)
        {
            Introduce(GuideSingleEnum.副本页签16, BtnBossCopy, Unlock.UnLockState.Copy, isFast: false, () => UnLockCopyPanel = true);
            // From here the temple no longer depends on its tutorial step; one level later the
            // same holds for the boss tab.
            UnLockHeroPanel = UnLockDrawCard = true;
        }

        if (levelsWon >= 3)
            UnLockCopyPanel = true;
        CheckActive();
    }

    private void Introduce(GuideSingleEnum step, Button tab, Unlock.UnLockState feature, bool isFast, Action unlock)
    {
        // A step already passed unlocks at once, without the presentation.
        if (Guide.PassGuide(step.ToInt()))
            unlock();
        if (!Guide.HaveGuide(step.ToInt()))
            return;
        Unlock.InitUnLock(tab, feature, () =>
        {
            unlock();
            // The callback refreshes the buttons itself, as it may run after CheckGuide's own
            // refresh.
            CheckActive();
            Guide.ToGuide(tab, step.ToInt(), isFast);
        });
    }
}
