namespace CrateConvoy.Game.Tests.Shell;

public sealed class TutorialTests : GameTest
{
    // No screen of the home offers a button for these two steps, so the tests can offer their own.
    private const int Reroll = 1;
    private const int TakeCard = 2;

    [GameFact]
    public void Only_the_framed_button_can_be_pressed_and_the_next_step_follows()
    {
        var bar = Player.LaunchAtTabs(tutorialStep: Reroll);
        Assert.False(Guide.ToGuide(bar.BtnBattle, TakeCard));
        Assert.True(Guide.ToGuide(bar.BtnBossCopy, Reroll));
        Player.Seconds(1);
        Assert.False(GameDriver.CanReach(bar.BtnShop));

        Player.Tap(bar.BtnBossCopy);
        Assert.True(Guide.HaveGuide(TakeCard));
        Assert.Same(bar.BtnBattle, Player.WaitFor<Guide>().TempButton);
    }

    [GameFact]
    public void An_early_reroll_on_the_first_draw_passes_its_step_and_frames_no_advertisement()
    {
        Player.LaunchAtHud();
        GameDataManager.GetData.GuideIndex = Reroll;
        BattingExp.AddExp(100_000);
        var slot = Player.WaitFor<LevelSkill>().ToLevelSkillCard.A;
        Player.Seconds(1.5f);
        Player.Tap(slot.BtnRoll);
        Assert.True(Guide.HaveGuide(TakeCard));

        // Framed before the card can be taken, the click would pass the step and take nothing.
        var guide = Player.WaitFor<Guide>(seconds: LevelCardItem.TakeDelay);
        Assert.Equal((slot.BtnSelect, true), (guide.TempButton, slot.Ready.IsActive));
        Player.Seconds(1);
        Player.Tap(slot.BtnSelect);
        Player.WaitUntilGone<LevelSkill>();
        var progress = GameDataManager.GetData;
        Assert.Equal((TakeCard + 1, 1, null), (progress.GuideIndex, progress.ToLevelBuff.Count, Player.Find<AdCard>()));
    }

    [GameTheory]
    [InlineData(GuideSingleEnum.首次能量1, WeaponPositionEnum.Hero)]
    [InlineData(GuideSingleEnum.电锯技能6, WeaponPositionEnum.Left_Near)]
    public void A_skill_used_before_its_step_shows_passes_the_step(GuideSingleEnum step, WeaponPositionEnum position)
    {
        Player.LaunchAtHud();
        GameDataManager.GetData.GuideIndex = step.ToInt();
        var skill = Player.FindAll<BattingItem>().Single(item => item.WeaponPosition == position);
        BattingPanelManager.Instance.UseEnergy(-2 * skill.UseEnergy);
        Player.Tap(skill.BtnUseSkill);
        Assert.True(Guide.PassGuide(step.ToInt()));

        // Else the battle would stop on a button that is cooling down.
        Player.Fight(seconds: 21);
        Assert.Equal((step.ToInt() + 1, null), (GameDataManager.GetData.GuideIndex, Player.Find<Guide>()));
    }

    [GameFact]
    public void A_step_waits_while_another_panel_covers_its_button()
    {
        var bar = Player.LaunchAtTabs(tutorialStep: Reroll);
        TextPage.Open("terms.title", "terms.text");
        Assert.False(Guide.ToGuide(bar.BtnHero, Reroll, isFast: true));
        Player.Seconds(1);
        Assert.True(Guide.HaveGuide(Reroll));

        Player.Tap(Player.WaitFor<TextPage>().BtnX);
        Player.WaitFor<Guide>();
        Assert.True(Guide.PassGuide(Reroll));

        Player.Seconds(1);
        TextPage.Open("terms.title", "terms.text");
        Player.Tap(Player.WaitFor<TextPage>().BtnX);
        Player.Tap(bar.BtnHero);
        Assert.True(Guide.HaveGuide(TakeCard));
    }

    [GameFact]
    public void A_step_that_stopped_time_starts_it_again_when_its_button_goes()
    {
        var bar = Player.LaunchAtTabs(tutorialStep: 0);
        Assert.True(Guide.ToGuide(bar.BtnHero, 0, isFast: true, completed: () => Clock.Scale = 1));
        Clock.Scale = 0;
        bar.BtnHero.Node.IsActive = false;
        Player.WaitUntilGone<Guide>();
        Assert.Equal(1, Clock.Scale);
    }

    [GameFact]
    public void A_hint_masks_nothing_yields_to_a_step_and_never_shows_again()
    {
        var bar = Player.LaunchAtTabs(tutorialStep: Reroll);
        Guide.ToWeakGuide("hint", bar.BtnHero, GuideSingleEnum.三选重随2);
        Player.Frames(2);
        Assert.True(Player.WaitFor<Guide>().ToWeak && GameDriver.CanReach(bar.BtnShop));

        Assert.True(Guide.ToGuide(bar.BtnBattle, Reroll));
        Player.Tap(bar.BtnBattle);
        Guide.ToWeakGuide("hint", bar.BtnHero, Guide.CurrentStep);
        Assert.Null(Player.Find<Guide>());
    }
}
