/*
 * Exercises the preparation screen: buying, upgrading, dragging and selling crates, and earning
 * gold from an advertisement. The launch callback sets money and stack before the screen is built;
 * taps and drags then change them, and the tests compare saved crates, purse and visible controls.
 * Crates lists the campaign stack from the bottom up, so an index in it is also a place on the
 * screen. Two tests also look at the analytics events that the purchases and the drag send out.
 */
using CrateConvoy.Game.Tests.Platform;

namespace CrateConvoy.Game.Tests.Home;

public sealed class LoadoutTests : PlatformTest
{
    private static GameData Progress => GameDataManager.GetData;

    private static List<BoxData> Crates => Progress.GetBoxData(LevelTypeEnum.Level);

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Selling_a_crate_refunds_all_that_was_spent_on_it_but_not_the_energy(bool byDragging)
    {
        Player.LaunchAtHome(progress => progress.Money = 5000);
        var (grid, energy) = (Player.WaitFor<UIBoxGrid>(), Player.WaitFor<EnergyLevel>());
        Player.Tap(energy.BtnLevelUp);
        Player.Tap(energy.BtnLevelUp);
        // The two energy upgrades cost 9 and 11, leaving 4980, which is the sum the sale has to
        // restore.
        Assert.Equal((5000 - 9 - 11, "0.24/s"), (Progress.Money, energy.TextEnergySpeed.Text));

        Player.Tap(grid.BtnAddBox);
        var (box, weapon) = (Player.WaitFor<LevelBox>(), Player.WaitFor<LevelWeapon>());
        Player.Tap(box.BtnLevelUp);
        Player.Tap(weapon.BtnUnlockWeapon2.BtnUnLock);
        Player.Tap(weapon.BtnLevelUp);
        Player.Tap(weapon.BtnLevelUp);
        Player.Tap(weapon.T2BtnLvUp);
        var crate = Assert.Single(Crates);
        // A new weapon starts at level 1, and the three upgrades after the unlock bring it to 4.
        Assert.Equal((2, WeaponEnum.FireGun, 4), (crate.BoxLevel, crate.WeaponType, crate.WeaponLevel));
        Assert.Equal("Lv.2", weapon.TextLevel.Text);
        // Two energy upgrades and six purchases for the crate: the crate itself, its level, the
        // unlock and three weapon levels.
        Assert.Equal(8, EventIds.Count(id => id == "item_cost"));
        Assert.Equal(4980 - crate.UseMoney, Progress.Money);

        if (byDragging)
            Player.Drag(PointOf(crate), GameDriver.PointOf(grid.Deleting));
        else
            Player.Tap(box.BtnDel);
        Player.Seconds(1);

        Assert.Empty(Crates);
        Assert.Null(Player.Find<UIBox>());
        // UseMoney comes back in full, while the 20 spent on energy stays spent. The label cuts
        // 4980 down to 4.9K instead of rounding it to 5.0K.
        Assert.Equal((4980, "4.9K"), (Progress.Money, Player.WaitFor<BattleUI>().TextGold.Text));
    }

    [GameFact]
    public void A_dragged_crate_takes_the_place_it_is_dropped_on_unless_a_dialog_covers_the_stack()
    {
        WeaponEnum[] stack = [WeaponEnum.Chainsaw, WeaponEnum.FireGun, WeaponEnum.SniperGun];
        var home = Player.LaunchAtHome(progress => Array.ForEach(stack, weapon => progress.Stack(weapon)));
        // Both points are taken before the dialog opens, so the blocked drag and the one that
        // works follow the same path.
        var (top, bottom) = (PointOf(Crates[2]), PointOf(Crates[0]));

        Player.Tap(home.BtnSetting);
        Player.Drag(top, bottom);
        Assert.Equal(stack, Crates.Select(crate => crate.WeaponType));

        UIManager.Instance.ClosePanel<Setting>();
        Player.Frames();
        Player.Drag(top, bottom);
        // The top crate goes to the bottom and the two others move up one place, keeping their
        // order; it is not a swap of two.
        Assert.Equal([stack[2], stack[0], stack[1]], Crates.Select(crate => crate.WeaponType));
        Assert.Equal(3, Player.FindAll<UIBox>().Count);
        Assert.Contains("""
            "activity_step_old":2,"activity_step_old2":12,"activity_step_old3":0
            """, Sent("activity_complete"));
    }

    [GameFact]
    public void Nothing_is_sold_beyond_the_last_level_the_weapons_cap_or_the_players_gold()
    {
        Player.LaunchAtHome(progress =>
        {
            progress.Money = 99999;
            var cap = Weapon2Manager.GetBoxWeapon(WeaponEnum.Chainsaw).ToConfig.MaxLevel;
            // One level above the weapon's cap, with a crate level of 99, so neither has anything
            // left to sell. With 99999 gold, price cannot be what holds the purchase back.
            progress.Stack(WeaponEnum.Chainsaw, cap + 1, boxLevel: 99);
        });
        Player.Seconds(0.5f);
        Player.Tap(GameDriver.PointOf(Player.WaitFor<LevelBox>().BtnLevelUp.Node));
        Player.Tap(GameDriver.PointOf(Player.WaitFor<LevelWeapon>().BtnLevelUp.Node));
        Assert.Equal(99999, Progress.Money);
        Assert.True(Player.WaitFor<LevelWeapon>().ToMaxLevel.IsActiveInScene);

        // Leaves exactly 1 gold, so the next tap on the crate button fails for lack of money: the
        // stack stays at one crate and the price turns grey.
        GoldManager.Instance.ChangeGold(-99998, true);
        var grid = Player.WaitFor<UIBoxGrid>();
        Player.Tap(grid.BtnAddBox);
        Assert.Equal((1, 1), (Progress.Money, Crates.Count));
        Assert.True(grid.GoldImage.IsGray);
    }

    /// <summary>
    /// The rows differ in the weapon's level. On sale means exactly one upgrade mark is visible and
    /// the maximum label is hidden.
    /// </summary>
    [GameTheory]
    [InlineData("first", true)]
    [InlineData("past the cap", false)]
    [InlineData("last", false)]
    public void A_weapon_upgrade_is_marked_only_while_there_is_one_to_buy(string row, bool isOnSale)
    {
        Player.LaunchAtHome(progress =>
        {
            progress.Money = 99999;
            var saw = Weapon2Manager.GetBoxWeapon(WeaponEnum.Chainsaw);
            if (row == "last")
                saw.Level = saw.GetMaxLevel();
            // The last row uses int.MaxValue, where adding 1 in ordinary int arithmetic wraps to a
            // negative level that would pass for one below the cap.
            var weaponLevel = row switch { "first" => 1, "past the cap" => saw.ToConfig.MaxLevel + 1, _ => int.MaxValue };
            progress.Stack(WeaponEnum.Chainsaw, weaponLevel, boxLevel: 2);
        });
        Player.Seconds(0.5f);
        var weapon = Player.WaitFor<LevelWeapon>();
        var marks = weapon.ToNotGray.FindAll(mark => mark.IsActiveInScene);
        Assert.Equal((isOnSale, !isOnSale), (marks.Count == 1, weapon.ToMaxLevel.IsActiveInScene));
    }

    [GameFact]
    public void A_full_stack_takes_only_the_advertised_crate_and_an_overfull_one_cannot_start()
    {
        // The test group is set in the launch callback, before the screen exists, because the
        // advertised crate's button is used further on.
        var home = Player.LaunchAtHome(progress => (progress.Money, ABLoad.AB) = (5000, "B"));
        var (grid, most) = (Player.WaitFor<UIBoxGrid>(), BoxMananger.Instance.MaxBox());
        // One tap more than the stack can hold; the last is refused with a message naming the
        // limit.
        for (var i = 0; i <= most; i++)
            Player.Tap(grid.BtnAddBox);
        Assert.Equal(most, Crates.Count);
        Assert.Contains($" {most} ", Player.WaitFor<Msg>().MsgText.Text);

        Player.Tap(grid.BtnAddBox_TestB!);
        Player.WatchAd();
        // The advertised crate goes one over the limit and has cost nothing, so UseMoney, which a
        // sale pays back, is 0.
        Assert.Equal((most + 1, 0), (Crates.Count, Crates[^1].UseMoney));
        Assert.False(grid.BtnAddBox_TestB!.IsLive);

        // With the flag cleared, the extra crate no longer excuses the stack, so starting is
        // refused and the home screen stays.
        BoxMananger.HaveAddBox = false;
        Player.Tap(home.BtnStart);
        Assert.True(home.IsLive);
        Assert.Equal(Language.Text("930097"), Player.WaitFor<Msg>().MsgText.Text);
    }

    [GameFact]
    public void The_gold_advertisement_pays_once_and_then_counts_down()
    {
        var home = Player.LaunchAtHome();
        Player.Tap(home.BtnRewardAds);
        Player.WatchAd();
        Player.Seconds(1.5f);
        Player.Tap(home.BtnRewardAds);

        Assert.Equal(LevelManager.Instance.GetLevelConfig().BasicGold, Progress.Money);
        // Leaves room for the seconds that have passed: anything from 04:50 to 04:59 fits.
        Assert.StartsWith("04:5", home.TextAds.Text);
        Assert.Equal(Language.Text("930088"), Player.WaitFor<Msg>().MsgText.Text);
        // The boss screen keeps its own countdown, which the campaign's advertisement must not
        // start.
        Assert.Equal(0, BattleUIBoss.LastTime);
    }

    /// <summary>
    /// Works only once the crate has been placed on the screen, since the position is that of its
    /// entity.
    /// </summary>
    private static Vector2 PointOf(BoxData crate) => GameDriver.PointOf(crate.ToSelfBoxEntity!.Node);
}
