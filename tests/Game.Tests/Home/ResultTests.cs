/*
 * Follows a battle to its loss and checks what is shown, what is paid and what survives the game
 * being closed. GiveUp forces the loss, after which tests write the battle's gold straight into
 * BattingPanelManager so that the amount doesn't hang on the fight. The result panels then show
 * and pay it, with bonuses and an optional doubling. The last test skips battles and feeds the
 * damage table directly.
 */
namespace CrateConvoy.Game.Tests.Home;

public sealed class ResultTests : GameTest
{
    private static GameData Progress => GameDataManager.GetData;

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_intro_starts_the_first_battle_once_whose_loss_replays_by_itself(bool isSkipped)
    {
        Player.Launch();
        var starts = 0;
        // Listening begins before the intro is left and goes on for 11 seconds, so a second start,
        // from the intro running out after a skip, would be counted.
        EventCenter.AddListener(LevelEventEnum.LevelStart, () => starts++);
        var intro = Player.WaitFor<GameOpen>();
        if (isSkipped)
            Player.Tap(intro.BtnX);
        Player.Seconds(11);
        Assert.Equal(1, starts);

        GiveUp();
        var loss = Player.WaitFor<GameOverPanel>();
        Player.WaitFor<BattleUI>();
        // The first loss has its panel object, but the visible part stays hidden and the battle
        // screen comes back without a tap.
        Assert.False(loss.Panel.IsActive);
        Assert.True(Progress.FristGame);
    }

    [GameFact]
    public void A_loss_keeps_the_record_doubles_the_gold_for_an_advertisement_and_grants_each_chest_once()
    {
        Player.Tap(Player.LaunchAtHome().BtnStart);
        Player.Seconds(6);
        var chests = Progress.ToLevel.ToBoxReardArray;
        // Pairs the first chest with 100 gold and the second with 250; Zip ends after these two.
        // This is done before GiveUp, so both are due when the battle ends.
        foreach (var (chest, gold) in chests.Zip([100, 250]))
            (chest.IsReward, chest.Random) = (LvRewardState.SUCCESS, new() { ToPropCommon = [new(ItemId.Gold, gold)] });
        GiveUp();
        BattingPanelManager.Instance.TempGold = 64;

        var road = Player.WaitFor<GameOverBoxLength>();
        Player.Seconds(1.5f);
        var (loss, record) = (Player.WaitFor<GameOverPanel>(), GameOverBoxLength.MaxMi);
        var shown = int.Parse(loss.TextGold.Text);
        // Bonuses may raise the 64, so the later sums start from the amount shown.
        Assert.True(record > 0 && shown >= 64);
        Assert.Equal(($"{record}M", $"{record}M"), (road.TextCurrent.Text, road.TextMax.Text));
        Player.Tap(loss.BtnX2);
        Player.WatchAd();

        var reward = Player.WaitFor<BoxReward>();
        // Both chests are merged into one entry, 100 + 250.
        Assert.Equal(350, Assert.Single(Player.FindAll<PropItem>()).ToProp.Number);
        Player.Tap(reward.BtnX);
        // The advertisement doubles the battle's gold but not the chests: 64 shown would give 128
        // + 350 = 478.
        Assert.Equal(2 * shown + 350, Progress.Money);

        Player.Tap(Player.WaitFor<BattleUI>().BtnStart);
        // A shorter second run: it must not lower the record, nor hand out the chests again.
        Player.Seconds(3);
        GiveUp();
        Player.Tap(Player.WaitFor<GameOverPanel>().BtnRePlay);
        Player.WaitUntilGone<GameOverPanel>();
        Assert.Null(Player.Find<BoxReward>());
        Assert.Equal(record, GameOverBoxLength.MaxMi);
    }

    // A kill on the loss panel, or just after its advertisement, leaves the gold to the next start's pre-battle screen.
    [GameTheory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_lost_battles_gold_outlives_a_kill_on_its_panel_and_is_paid_once(bool isBoss, bool isDoubled)
    {
        var disk = new PowerCut(Player.Host.Folder);
        // Put in place before the launch, so the game saves through it from the start.
        Player.Host.Storage = disk;
        var home = Player.LaunchAtHome(progress => progress.MoneyBoss = 2000);
        Player.Tap(isBoss ? Player.VisitBoss().BtnStart : home.BtnStart);
        Player.Seconds(3);
        GiveUp();
        BattingPanelManager.Instance.TempGold = 64;
        LossPanel loss = isBoss ? Player.WaitFor<BossGameOver>() : Player.WaitFor<GameOverPanel>();
        Player.WaitUntil(() => loss.Panel.IsActive);
        var owed = int.Parse(loss.TextGold.Text) * (isDoubled ? 2 : 1);
        // Read while the loss is still unpaid and before any doubling, as the base for the sum
        // after the restart.
        var before = isBoss ? Progress.MoneyBoss : Progress.Money;
        if (isDoubled)
        {
            Player.Tap(loss.BtnX2);
            // The cut is tied to a GLOBAL save made once X2 is set, so the doubling has been
            // recorded but nothing later has.
            disk.CutAfter(QX7FilePath.GLOBAL, when: () => BattingPanelManager.Instance.X2);
            Player.WatchAd();
        }
        else
        {
            disk.Cut();
        }

        // Without the check on the cut, the test could pass on a game that had saved normally.
        Assert.True(owed >= 64 && disk.IsCut);
        Restart(() =>
        {
            Player.LaunchAtHome();
            if (isBoss)
                Player.VisitBoss();
            Assert.Equal(before + owed, isBoss ? Progress.MoneyBoss : Progress.Money);

            var screen = isBoss ? typeof(BattleUIBoss) : typeof(BattleUI);
            // Opening the screen again must not pay the same gold a second time.
            UIManager.Instance.ClosePanel(screen);
            UIManager.Instance.OpenPanel(screen);
            Assert.Equal(before + owed, isBoss ? Progress.MoneyBoss : Progress.Money);
        });
    }

    [GameFact]
    public void The_damage_list_sums_by_kind_and_a_tie_goes_to_the_later_weapon()
    {
        Player.LaunchAtHome();
        var table = GameOverPanelManager.Instance;
        table.AddDPS(WeaponEnum.FireGun, 250);
        table.AddDPS(WeaponEnum.Chainsaw, 200);
        table.AddDPS(WeaponEnum.HERO, 500);
        table.AddDPS(WeaponEnum.Chainsaw, 300);
        table.AddDPS(WeaponEnum.None, 900);

        var rows = table.GetList().Select(row => (row.WeaponType, row.DPS, row.MVP));
        // Chainsaw sums 200 and 300 to 500 and ties with HERO, which was first added after it and
        // so leads and is MVP. The 900 under None are in neither the list nor the total of 1250.
        Assert.Equal([(0, 500, true), (10, 500, false), (11, 250, false)], rows);
        Assert.Equal(1250, table.GetAllDPS());
    }

    private static void GiveUp()
    {
        // A battle may leave the clock stopped or sped up; the waits after the loss need it at
        // normal speed.
        Clock.Scale = 1;
        EventCenter.Broadcast(GMEvent.FAST_FAIL);
    }
}
