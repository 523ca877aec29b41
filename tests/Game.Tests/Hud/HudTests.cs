/*
 * Checks the battle display: gold and experience, skills and energy, pause and speed, chests and
 * the boss bar. Tests mostly launch straight into the display, then change the battle record or
 * broadcast events where waiting for the fight would be slow, and read the controls afterwards.
 * Record is the battle state that the controls display and change. Clock.Scale shows whether the
 * battle is running, stopped or sped up.
 */
namespace CrateConvoy.Game.Tests.Hud;

public sealed class HudTests : GameTest
{
    private static BattingPanelManager Record => BattingPanelManager.Instance;

    [GameFact]
    public void Gold_is_paid_with_its_bonus_rounded_up_and_stays_doubled()
    {
        Player.LaunchAtHome();
        var before = GoldManager.Instance.Gold;
        // The talent bonus is rounded up separately from the 15 percent bonus, and rounding their
        // sum could give one less.
        var talent = (int)MathF.Ceiling(101 * HeroCardPowerMsg.Instance.GetCurrentCardPowerData().GetGold());
        (Record.TempGold, Record.BuffGold, Record.X2, Record.ReawrdX2) = (101, 0.15f, true, true);

        var paid = Record.AddGoldToGame(LevelTypeEnum.Level);

        // 101 * 0.15 is 15.15, which becomes 16. Both doubling flags are set, yet the sum is
        // doubled once.
        Assert.Equal((101 + 16 + talent) * 2, paid);
        // Payment empties the battle's gold and clears ReawrdX2 but leaves X2 set.
        Assert.Equal((before + paid, 0, true, false), (GoldManager.Instance.Gold, Record.TempGold, Record.X2, Record.ReawrdX2));
    }

    [GameFact]
    public void Counter_climbs_when_the_coin_arrives()
    {
        Player.LaunchAtHud();
        var counter = Player.WaitFor<BattingGold>();
        Record.AddGameGold(Camera.Main.ViewCenter.WithZ(), 40, 0.2f);
        Player.Seconds(0.4f);
        // The gold is still on its way, so the counter must not have moved yet.
        Assert.Equal("0", counter.CurrentText.Text);
        Player.WaitUntil(() => counter.CurrentText.Text == "40", seconds: 2);
        Assert.Null(Player.Find<GoldItem>());
    }

    [GameFact]
    public void Glow_rides_the_end_of_the_experience_bar()
    {
        Player.LaunchAtHud();
        BattingExp.AddExp(BattingExp.CurrentConfig.Exp / 2);
        Player.Seconds(2);
        var bar = Player.WaitFor<BattingExp>();
        // Uses the fill the bar has now, not the half that was added, so the comparison holds even
        // if the bar is still moving or a bonus applied.
        var end = bar.ExpProgress.Node.Widget!.ScreenBounds.At(new(bar.ExpProgress.Fill, 0.5f));
        Assert.InRange(Vector2.Distance(end, GameDriver.PointOf(bar.EffectNode.Node)), 0, 3);
    }

    [GameFact]
    public void Skill_needs_energy_and_then_cools_down()
    {
        Player.LaunchAtHud();
        var skill = Player.FindAll<BattingItem>().Single(item => item.WeaponPosition == WeaponPositionEnum.Left_Near);
        Player.Tap(skill.BtnUseSkill);
        Assert.True(skill.WeaponImage.IsGray);
        // Without energy the tap is refused and not counted as a use.
        Assert.Equal(0, Record.ToSkillNumber[skill.ToWeaponType]);

        // A negative cost adds energy, here enough for two uses. The second tap therefore fails
        // only because of the cooldown, leaving the price of one use.
        Record.UseEnergy(-2 * skill.UseEnergy);
        Player.Tap(skill.BtnUseSkill);
        Player.Tap(skill.BtnUseSkill);
        Assert.Equal((1, skill.UseEnergy), (Record.ToSkillNumber[skill.ToWeaponType], Record.TempEnergy));
    }

    [GameFact]
    public void Chainsaw_lesson_stops_the_battle_until_its_skill_is_used()
    {
        Player.LaunchAtHud();
        GameDataManager.GetData.GuideIndex = (int)GuideSingleEnum.电锯技能6;
        Player.FightUntil(() => Player.Find<Guide>() is not null, seconds: 21);
        // The lesson holds the battle at scale 0; using the skill it points at sets it running
        // again.
        Assert.Equal(0, Clock.Scale);

        Player.Tap(Player.WaitFor<Guide>().TempButton!);
        Assert.Equal((1f, 1), (Clock.Scale, Record.ToSkillNumber[WeaponEnum.Chainsaw]));
    }

    [GameFact]
    public void Only_weapons_in_the_convoy_have_a_button()
    {
        // An empty convoy leaves the hero's button alone.
        Player.StartBattle(new());
        Assert.Equal(WeaponEnum.HERO, Assert.Single(Player.FindAll<BattingItem>()).ToWeaponType);
    }

    [GameFact]
    public void Advertisement_gives_energy_and_then_counts_down()
    {
        var hud = Player.LaunchAtHud();
        Player.Tap(hud.BtnAds);
        Player.WatchAd();
        Assert.Equal((hud.ToAdsEnergy, "04:59"), (Record.TempEnergy, hud.TextAdsEnergy.Text));

        // During the countdown a tap brings a message and no further advertisement.
        Player.Tap(hud.BtnAds);
        Player.WaitFor<Msg>();
        Assert.Null(Player.Find<AdCard>());
    }

    [GameFact]
    public void Pause_gives_back_the_chosen_speed_and_can_give_up()
    {
        var hud = Player.LaunchAtHud();
        Player.Tap(Player.WaitFor<BattingTimeSpeed>().BtnSpeed);
        Player.Tap(hud.BtnSetting);
        var pause = Player.WaitFor<BattingPause>();
        // The pause offers its own continue button, so the ordinary close button is hidden.
        Assert.Equal((0f, false), (Clock.Scale, pause.BtnX.Node.IsActiveInScene));
        Player.Tap(pause.BtnXContinue);
        // Continuing returns to the speed chosen before the pause, not to 1.
        Assert.Equal(1.5f, Clock.Scale);

        Player.Tap(hud.BtnSetting);
        Player.Tap(Player.WaitFor<BattingPause>().BtnQuit);
        Player.WaitFor<GameOverPanel>();
    }

    [GameFact]
    public void Every_control_stops_the_aiming_ray()
    {
        var hud = Player.LaunchAtHud();
        // Casts a ray from the camera through the button, against layer 5 only. A hit within 100
        // units means a press there is caught before it can aim.
        Assert.All(hud.Node.FindAllBelow<ButtonBase>(), button =>
            Assert.NotNull(Physics.Cast(Camera.Main.RayThrough(GameDriver.PointOf(button.Node)), 100, 1 << 5)));
    }

    [GameFact]
    public void Fallen_buildings_earn_their_chests_and_the_second_brings_the_first_bomb()
    {
        Player.LaunchAtHud();
        var (buildings, bombs) = (LevelManager.Instance.GetLevelConfig().BuilderList, 0);
        EventCenter.AddListener<int>(GMEvent.ADD_ENEMY, kind => bombs += kind == (int)AIPlayerEnum.Missile ? 1 : 0);
        for (var i = 0; i < 2; i++)
        {
            EventCenter.Broadcast(LevelEnemyEnum.BuilderDeath, buildings[i]);
            Player.Seconds(0.4f);
            // The loop index doubles as the expected number of bombs: none after the first
            // building, one after the second. The chest at the same index is earned each time.
            Assert.Equal((i, LvRewardState.SUCCESS), (bombs, GameDataManager.GetData.ToLevel.ToBoxReardArray[i].IsReward));
        }

        Assert.False(LevelProgress.LevelProgress_FristMissile);
    }

    [GameFact]
    public void Boss_bar_does_not_count_a_won_run_twice()
    {
        Player.LaunchAtHud(boss: 0);
        var bar = Player.WaitFor<BossProgress>();
        // Waits for real damage, so the text compared later is not the bar's starting value.
        Player.WaitUntil(() => bar.ToProgressFill.Fill > 0, seconds: 30);
        var shown = bar.TextHurt.Text;

        Record.ToGameOverState = GameOverState.WinNext;
        // Stands for the won run's damage being added to the saved total. The bar must not add the
        // run on top of that again, so its text stays the same.
        GameDataManager.GetData.BossAllCurrentHurt += 5000;
        Player.Frames(2);
        Assert.Equal(shown, bar.TextHurt.Text);
    }
}
