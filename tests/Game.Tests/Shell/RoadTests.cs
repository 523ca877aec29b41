using System.Text.Json;
using CrateConvoy.Game.Tests.Platform;
using CrateConvoy.Playtest.Campaign;

namespace CrateConvoy.Game.Tests.Shell;

/// <summary>The game as a new player meets it, by pointer only, from the first launch to the first boss.</summary>
public sealed class RoadTests : PlatformTest
{
    // The keys of the battle events, in the order sent, before the days that every event carries.
    private static readonly Dictionary<string, string> BattleKeys = new()
    {
        ["game_start"] = "mode_name mode_currentnum mode_level mode_level_maxscore mode_level_score model_level_param1 "
            + "activity_param2 activity_mode combat_attribute activity_step_old activity_param1 activity_param3",
        ["game_fail"] = "mode_name mode_currentnum mode_level _duration _current_gold mode_level_score mode_level_progress "
            + "comat_effectiveness mode_level_skin model_level_param1 model_level_param2 model_level_param3 model_level_param4 "
            + "model_level_param5 activity_step_old2",
        ["game_complete"] = "mode_name mode_currentnum mode_level _duration _active_duration activity_mode combat_attribute "
            + "activity_param2 mode_level_maxscore mode_level_score activity_step_old activity_param1 activity_param3 "
            + "activity_param4 activity_step_old2",
    };

    // One loop of the hand's tap, and a frame.
    private const int TapFrames = 61;

    [GameFact]
    public void A_new_player_is_led_through_every_step_to_the_first_boss_and_each_battle_is_reported()
    {
        var campaigner = new Campaigner(Player, new PlayStyle());
        List<int> stepsReached = [0];
        HashSet<string> hidden = [];
        HashSet<GuideSingleEnum> tapped = [];
        campaigner.Looked += () =>
        {
            if (GameDataManager.GetData.GuideIndex != stepsReached[^1])
                stepsReached.Add(GameDataManager.GetData.GuideIndex);
            if ((HiddenByCaption() ?? CutByMask() ?? HiddenByHand(tapped)) is { } what)
                hidden.Add(what);
        };

        Player.Launch();
        campaigner.PlayUntil(() => campaigner.Journal.BossesWon >= 1 && !UIManager.Instance.IsPanelShowing<BattingPanel>());

        var steps = Enum.GetValues<GuideSingleEnum>();
        Assert.Equal(steps.Select(step => $"{step}"), StepsShown());
        Assert.Equal(steps.Length, GameDataManager.GetData.GuideIndex);
        Assert.True(stepsReached.SequenceEqual(stepsReached.Order()), $"Steps went back: {string.Join(' ', stepsReached)}");
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));

        var journal = campaigner.Journal.Attempts;
        Assert.True(journal.Count(attempt => attempt is { Stage: 1, IsWon: false }) >= 1, "The first battle is meant to be lost.");
        var wins = journal.Where(attempt => attempt.IsWon).Select(won => (won.IsBoss, won.Stage)).ToList();
        Assert.Equal([(false, 1), (false, 2)], wins.Take(2));
        Assert.Equal((true, 1), wins[^1]);

        // The battles as the analytics saw them: each start is followed by its loss or its win, level after level.
        var battles = Calls.Where(call => call.Event is "game_start" or "game_fail" or "game_complete").ToList();
        Assert.All(battles, call => Assert.Equal($"{BattleKeys[call.Event!]} _day user_day user_24h", Keys(call)));
        Assert.Equal("app_open", EventIds[0]);
        Assert.Equal(
            [.. journal.Select(attempt => attempt.IsWon ? "won" : "lost")],
            Outcomes(battles));
        Assert.Contains(battles, call => call.Event == "game_fail");
        Assert.Equal([100, 101], battles.Where(call => call.Event == "game_complete").Select(Level).Distinct().Take(2));
    }

    /// <summary>What the tutorial's caption hides: the step's target, or a title or picture of the screen.</summary>
    private static string? HiddenByCaption()
    {
        if (UIManager.Instance.GetShowingPanel<Guide>() is not { ToWeak: false, TempButton.Node.Widget: { } target } guide
            || !guide.Caption.Node.IsActiveInScene)
            return null;
        var (caption, aim) = (guide.Caption.ScreenBounds, target.ScreenBounds);
        if (Meets(caption, aim))
            return $"{guide.Step}: {target.Node.Path}";
        foreach (var mark in GuideKeepClear.All)
        {
            if (mark.ShownBounds is { } area && !Meets(area, aim) && Meets(caption, area))
                return $"{guide.Step}: {mark.Node.Path}";
        }

        return null;

        static bool Meets(Rect a, Rect b) => !a.Intersect(b).IsEmpty;
    }

    /// <summary>A text of the step's target that reaches out of it, where the edge of the mask cuts it.</summary>
    private static string? CutByMask()
    {
        if (UIManager.Instance.GetShowingPanel<Guide>() is not { ToWeak: false, TempButton.Node.Widget: { } target } guide
            || !guide.ToPosition.Node.IsActiveInScene)
            return null;
        foreach (var label in target.Node.FindAllBelow<Label>())
        {
            if (label is not { IsLive: true, Text.Length: > 0 } || IsSwelling(label.Node))
                continue;

            // The text as drawn: a label's own box can be far smaller than its text, even empty.
            var whole = label.ScreenTextArea;
            var inside = whole.Intersect(target.ScreenBounds);
            if (!inside.IsEmpty && inside != whole)
                return $"{guide.Step}: {label.Node.Path} is cut";
        }

        return null;

        // A text that a clip is blowing up for a moment is judged once it is at rest.
        bool IsSwelling(Node node)
        {
            for (var step = node; step != target.Node && step is not null; step = step.Parent)
            {
                if (step.LocalScale != Vector2.One)
                    return true;
            }

            return false;
        }
    }

    /// <summary>
    /// A text of the step's target that the hand's finger covers at some moment of its tap; each step is watched through
    /// one whole tap, the first time it is seen.
    /// </summary>
    private static string? HiddenByHand(HashSet<GuideSingleEnum> watched)
    {
        if (UIManager.Instance.GetShowingPanel<Guide>() is not { ToWeak: false, TempButton: { } target } guide
            || !guide.Hand.IsActiveInScene || !watched.Add(guide.Step))
            return null;
        var finger = guide.Hand.Child("Finger")!.Get<Image>();
        for (var frame = 0; frame < TapFrames && guide.IsOpen && guide.Hand.IsActiveInScene; frame++)
        {
            var hand = finger.Area.Transformed(finger.Node.ToWorld * Camera.Main.WorldToScreenMatrix);
            foreach (var label in target.Node.FindAllBelow<Label>())
            {
                if (label is { IsLive: true, Text.Length: > 0 } && !hand.Intersect(label.ScreenTextArea).IsEmpty)
                    return $"{guide.Step}: the hand covers {label.Node.Path} \"{label.Text}\"";
            }

            Player.Frames();
        }

        return null;
    }

    /// <summary>A start ended by a win, by a reported loss, or by another start: the first loss replays at once.</summary>
    private static List<string> Outcomes(List<Call> battles)
    {
        List<string> outcomes = [];
        for (var i = 0; i < battles.Count; i++)
        {
            if (battles[i].Event != "game_start")
                continue;
            var next = i + 1 < battles.Count ? battles[i + 1] : null;
            Assert.True(next is null || Level(next) == Level(battles[i]) || next.Event == "game_start", "A battle reported another level's end.");
            outcomes.Add(next?.Event == "game_complete" ? "won" : "lost");
        }

        return outcomes;
    }

    private static string Keys(Call call) => string.Join(' ', call.Values.EnumerateObject().Select(key => key.Name));

    private static int Level(Call call) => call.Values.GetProperty("mode_level").GetInt32();
}
