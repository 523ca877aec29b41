/*
 * Checks the tutorial's guide: which button a step frames, when the step passes, and what happens
 * when the player is early or the button is covered or gone. Progress is the GuideIndex in the
 * game data, given to the launch or set by hand. A test then offers a button through
 * Guide.ToGuide, or lets the game's own screens do so, and reads the open Guide and the steps
 * reported as shown. An index set by hand has to be in place before the event that makes the game
 * look for a step, such as a card draw.
 */
using CrateConvoy.Game.Tests.Platform;

namespace CrateConvoy.Game.Tests.Shell;

public sealed class TutorialTests : PlatformTest
{
    // No screen of the home offers a button for these two steps, so the tests can offer their own.
    private const int Reroll = 1;
    /// <summary>
    /// Follows Reroll directly, so passing that step makes this one current.
    /// </summary>
    private const int TakeCard = 2;

    /// <summary>How the player may go about the two steps of the first crate.</summary>
    public enum CrateOrder
    {
        // Straight after the crate, before its weapon step shows, another of its weapons is pressed.
        AnotherWeaponAtOnce,

        // The chainsaw is bought in that moment instead.
        ChainsawAtOnce,

        // The first crate was armed with another weapon before the tutorial came to crates.
        FirstCrateArmedBefore,
    }

    [GameFact]
    public void Only_the_framed_button_can_be_pressed_and_the_next_step_follows()
    {
        var bar = Player.LaunchAtTabs(tutorialStep: Reroll);
        // Refused because step 1 is current, yet the offer is kept: once step 2 comes, the guide
        // frames this button without being asked again.
        Assert.False(Guide.ToGuide(bar.BtnBattle, TakeCard));
        Assert.True(Guide.ToGuide(bar.BtnBossCopy, Reroll));
        Player.Seconds(1);
        Assert.False(GameDriver.CanReach(bar.BtnShop));

        Player.Tap(bar.BtnBossCopy);
        Assert.True(Guide.HaveGuide(TakeCard));
        Assert.Same(bar.BtnBattle, Player.WaitFor<Guide>().TempButton);
    }

    [GameFact]
    public void An_early_reroll_of_the_first_card_passes_its_step_unseen_and_frames_no_advertisement()
    {
        Player.LaunchAtHud();
        // Set before the experience comes in, because the draw that it brings looks at the step
        // then due.
        GameDataManager.GetData.GuideIndex = Reroll;
        BattingExp.AddExp(100_000);
        var slot = Player.WaitFor<LevelSkill>().ToLevelSkillCard.A;
        Player.Seconds(1.5f);
        // Only the first card teaches the draw.
        Player.Tap(Player.Find<LevelSkill>()!.ToLevelSkillCard.B.BtnRoll);
        // The roll on card B has left the step at 1; the roll on card A moves it to 2.
        Assert.True(Guide.HaveGuide(Reroll));
        Player.Tap(slot.BtnRoll);
        Assert.True(Guide.HaveGuide(TakeCard));

        // Framed before the card can be taken, the click would pass the step and take nothing.
        var guide = Player.WaitFor<Guide>(seconds: LevelCardItem.TakeDelay);
        Assert.Equal((slot.BtnSelect, true), (guide.TempButton, slot.Ready.IsActive));
        Player.Seconds(1);
        Player.Tap(slot.BtnSelect);
        Player.WaitUntilGone<LevelSkill>();
        var progress = GameDataManager.GetData;
        // Progress stands at 3 with both steps behind it, the one card taken gave one buff, and
        // neither roll led to an advertisement.
        Assert.Equal((TakeCard + 1, 1, null), (progress.GuideIndex, progress.ToLevelBuff.Count, Player.Find<AdCard>()));
        // The reroll step passed without its guide opening, so only taking the card is reported.
        // The number that ends the name is one above the index: TakeCard is 2.
        Assert.Equal([$"{GuideSingleEnum.三选选择3}"], StepsShown());
    }

    [GameFact]
    public void A_reroll_spent_in_a_draw_before_the_lessons_passes_the_reroll_step_at_the_next_draw()
    {
        Player.LaunchAtHud();
        // At index 0 neither card step is due, so this roll is spent without passing one.
        GameDataManager.GetData.GuideIndex = 0;
        BattingExp.AddExp(100_000);
        var early = Player.WaitFor<LevelSkill>().ToLevelSkillCard.A;
        Player.Seconds(1.5f);
        Player.Tap(early.BtnRoll);
        Player.Seconds(LevelCardItem.TakeDelay);
        Player.Tap(early.BtnSelect);
        Player.WaitUntilGone<LevelSkill>();

        GameDataManager.GetData.GuideIndex = Reroll;
        BattingExp.AddExp(100_000);
        var slot = Player.WaitFor<LevelSkill>().ToLevelSkillCard.A;
        // The index was put at the reroll step, yet the guide goes straight to taking the card.
        // The roll is already spent, and a step waiting for it would hold the tutorial up.
        Assert.Same(slot.BtnSelect, Player.WaitFor<Guide>(seconds: LevelCardItem.TakeDelay + 1).TempButton);
        Player.Tap(slot.BtnSelect);
        Assert.Equal(TakeCard + 1, GameDataManager.GetData.GuideIndex);
        Assert.Equal([$"{GuideSingleEnum.三选选择3}"], StepsShown());
    }

    /// <summary>
    /// The number is the crate where the lesson must end: the first, 0, unless that one was armed
    /// beforehand, when the newly bought crate 1 takes its place.
    /// </summary>
    [GameTheory]
    [InlineData(CrateOrder.AnotherWeaponAtOnce, 0)]
    [InlineData(CrateOrder.ChainsawAtOnce, 0)]
    [InlineData(CrateOrder.FirstCrateArmedBefore, 1)]
    public void The_chainsaw_step_never_waits_on_a_crate_that_cannot_take_one(CrateOrder order, int lessonCrate)
    {
        const int crateStep = 3;
        var chainsawStep = crateStep + 1;
        // The armed-before case starts at step 2, for which the home offers no button, so no mask
        // is in the way while the first crate is bought and armed.
        Player.LaunchAtTabs(level: 0, tutorialStep: order == CrateOrder.FirstCrateArmedBefore ? TakeCard : crateStep);
        var grid = Player.WaitFor<UIBoxGrid>();
        if (order == CrateOrder.FirstCrateArmedBefore)
        {
            GoldManager.Instance.ChangeGold(500, true);
            Player.Tap(grid.BtnAddBox);
            Player.Tap(WeaponButton(crate: 0, WeaponPositionEnum.Center_Middle));
            GameDataManager.GetData.GuideIndex = crateStep;
            // The index was written straight into the data, so the manager has to be told to look
            // for the step now due.
            GuideManager.Instance.CheckNextGuide();
        }

        Player.Tap(Player.WaitFor<Guide>().TempButton!);
        // One frame brings up the new crate but not yet the guide of its weapon step; the early
        // press below falls into that gap.
        Player.Frames();
        if (order != CrateOrder.FirstCrateArmedBefore)
        {
            var position = order == CrateOrder.ChainsawAtOnce ? WeaponPositionEnum.Left_Near : WeaponPositionEnum.Center_Middle;
            Player.Tap(GameDriver.PointOf(WeaponButton(crate: 0, position).Node));
        }

        Player.Seconds(0.5f);
        if (order == CrateOrder.ChainsawAtOnce)
        {
            // Buying the chainsaw early passes its step as well, so progress goes from 3 to 5.
            // Either no guide is open, which the fallback counts as true, or only a weak one.
            Assert.Equal((chainsawStep + 1, true), (GameDataManager.GetData.GuideIndex, Player.Find<Guide>()?.ToWeak ?? true));
            return;
        }

        var chainsaw = WeaponButton(lessonCrate, WeaponPositionEnum.Left_Near);
        Assert.Same(chainsaw, Player.WaitFor<Guide>().TempButton);
        Player.Tap(chainsaw);
        var progress = GameDataManager.GetData;
        var armed = progress.GetBoxData(LevelTypeEnum.Level)[lessonCrate].WeaponType;
        Assert.Equal((chainsawStep + 1, WeaponEnum.Chainsaw), (progress.GuideIndex, armed));
    }

    [GameTheory]
    [InlineData(GuideSingleEnum.首次能量1, WeaponPositionEnum.Hero)]
    [InlineData(GuideSingleEnum.电锯技能6, WeaponPositionEnum.Left_Near)]
    public void A_skill_used_before_its_lesson_still_gets_the_lesson_which_a_click_ends(
        GuideSingleEnum step, WeaponPositionEnum position)
    {
        Player.LaunchAtHud();
        GameDataManager.GetData.GuideIndex = step.ToInt();
        var skill = Player.FindAll<BattingItem>().Single(item => item.WeaponPosition == position);
        // Using a negative amount adds energy: twice the cost pays for the early use here and for
        // another one in the lesson.
        BattingPanelManager.Instance.UseEnergy(-2 * skill.UseEnergy);
        Player.Tap(skill.BtnUseSkill);
        Assert.True(Guide.HaveGuide(step.ToInt()));

        Player.FightUntil(() => Player.Find<Guide>() is not null, seconds: 21);
        var lesson = Player.Find<Guide>()!;
        // The step counts as passed as soon as its lesson opens: the index is already one further
        // while time stands still. The click then only closes the lesson and lets time run.
        Assert.Equal(
            (skill.BtnUseSkill, 0f, step.ToInt() + 1), (lesson.TempButton, Clock.Scale, GameDataManager.GetData.GuideIndex));
        Assert.Equal([$"{step}"], StepsShown());
        var badge = skill.TextUseEnergy.Node.Parent!.Parent!.Widget!.ScreenBounds;
        var framed = skill.BtnUseSkill.Node.Widget!.ScreenBounds;
        // The overlap equals the badge only if the whole badge lies inside the framed button.
        Assert.True(framed.Intersect(badge) == badge, "The mask cuts the skill's cost.");
        Player.Tap(skill.BtnUseSkill);
        Player.WaitUntilGone<Guide>();
        Assert.True(Clock.Scale > 0);
    }

    [GameFact]
    public void The_mask_closes_in_on_the_button_from_off_screen_a_share_of_the_way_each_frame()
    {
        var bar = Player.LaunchAtTabs(tutorialStep: Reroll);
        Guide.ToGuide(bar.BtnBattle, Reroll);
        var guide = Player.WaitFor<Guide>();
        List<float> lefts = [];
        for (var frame = 0; frame < 30; frame++)
        {
            Player.Frames();
            lefts.Add(guide.L.Offset.X);
        }

        // From parked far out, each frame a sixth of what is left: a real frame of 1/60 s times ten.
        var edge = -guide.ToPosition.Size.X / 2;
        // With a frame 200 wide, the edge is at -100 and the gap -2900. The first frame leaves
        // five sixths of it, about -2417, so the left piece stands near -2517.
        var gap = -3000 - edge;
        foreach (var left in lefts)
            Assert.Equal(edge + (gap *= 5f / 6), left, tolerance: 1);
        Assert.Equal((1f, 1f, 1f), (guide.L.Node.Alpha, guide.U.Node.Alpha, guide.Caption.Node.Alpha));
        // The upper piece must stay as wide as the distance between the side pieces while all of
        // them move, or a slit would open beside it.
        Assert.Equal(guide.R.Offset.X - guide.L.Offset.X, guide.U.Size.X, tolerance: 0.01);
        // Thirty frames still leave about 0.4 percent of the gap, some 12 units out of 2900, so
        // the final check needs this further second.
        Player.Seconds(1);
        Assert.Equal(edge, guide.L.Offset.X, tolerance: 0.5);
    }

    [GameFact]
    public void A_step_waits_while_another_panel_covers_its_button()
    {
        var bar = Player.LaunchAtTabs(tutorialStep: Reroll);
        TextPage.Open("terms.title", "terms.text");
        // A covered button is refused even for the current step. The offer is kept, so closing the
        // text page below is enough to bring up the guide.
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
        // A step that has been passed leaves nothing behind: covering, uncovering and pressing its
        // button does not move progress beyond step 2.
        Assert.True(Guide.HaveGuide(TakeCard));
    }

    [GameFact]
    public void A_step_that_stopped_time_starts_it_again_when_its_button_goes()
    {
        var bar = Player.LaunchAtTabs(tutorialStep: 0);
        // Only this callback sets the time scale back, so the guide has to run it when the button
        // disappears and not just on a click.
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

        // The hint is still open here, and it must not make the guide refuse a real step.
        Assert.True(Guide.ToGuide(bar.BtnBattle, Reroll));
        Player.Tap(bar.BtnBattle);
        Guide.ToWeakGuide("hint", bar.BtnHero, Guide.CurrentStep);
        Assert.Null(Player.Find<Guide>());
    }

    /// <summary>
    /// Single throws if the crate has no such button or more than one, so a wrong crate index fails
    /// here and not at a later check.
    /// </summary>
    private static Button WeaponButton(int crate, WeaponPositionEnum position) => Player.FindAll<UnLockWeapon>()
        .Single(button => button.ToUIBox.ToBoxData.Index == crate && button.WeaponPosition == position).BtnUnLock;
}
