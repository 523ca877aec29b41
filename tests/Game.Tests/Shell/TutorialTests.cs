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
