/*
 * Checks the engine's time-driven motion: rig animations, tweens, sequences, shakes and clips. A
 * test builds nodes in the scene of SceneTest, starts a motion, lets time pass with Seconds or
 * Frames at 60 frames a second, and compares the pose or the recorded callbacks with values worked
 * out by hand. Mostly linear easing is used where a value is read midway, because only then is
 * half the time half the way.
 */
using System.Xml.Linq;

namespace CrateConvoy.Engine.Tests;

public sealed class AnimationTests : SceneTest
{
    [Fact]
    public void A_rig_completes_at_every_pass_and_its_listener_may_start_another_animation()
    {
        var rig = Node.Create("Robot").Add<Rig>();
        rig.Data = RigData.Read(XElement.Parse("""
            <rig name="robot"><animation name="walk" length="0.5"/><animation name="attack" length="0.2"/>
            <animation name="die" length="0.1"/></rig>
            """), Assets);
        var completed = new List<string>();
        // Ends are due at 0.2 for attack, then 0.7, 1.2 and 1.7 for the looping walk. The third
        // walk is the fourth entry, so the listener starts die from inside the callback, which
        // must replace the loop. When die ends the count is 5, so it is not started again.
        rig.Completed += name =>
        {
            completed.Add(name);
            if (completed.Count == 4)
                rig.Play("die");
        };

        rig.Play("attack");
        rig.Queue("walk", loop: true);
        Seconds(5);
        Assert.Equal(["attack", "walk", "walk", "walk", "die"], completed);
        Assert.False(rig.IsPlaying);
    }

    [Fact]
    public void Only_real_time_tweens_play_while_game_time_stands_still()
    {
        var (frozen, moving) = (Node.Create("A"), Node.Create("B"));
        Clock.Scale = 0;
        frozen.TweenScale(2, 0.5f);
        moving.TweenScale(2, 0.5f).InRealTime();
        Seconds(0.5f);
        Assert.Equal((1, 2), (frozen.LocalScale.X, moving.LocalScale.X));
    }

    [Fact]
    public void A_sequence_starts_each_step_where_the_last_ended_and_completes_once_unless_killed()
    {
        var node = Node.Create("A");
        var completions = 0;
        // Builds a fresh sequence at each call, with one completion counter shared by them all.
        Tween Pulse() => Tween.Sequence(node.TweenScale(3, 0.5f), node.TweenScale(1, 0.5f).Eased(Ease.Linear)).Then(() => completions++);

        var pulse = Pulse();
        // After 0.75 s the second step is halfway from 3 to 1, hence 2. Finish then jumps to the
        // end and counts one completion; the killed sequence below must add none.
        Seconds(0.75f);
        Assert.Equal(2, node.LocalScale.X, 0.001f);
        pulse.Finish();
        Assert.Equal(1, node.LocalScale.X);

        Pulse();
        Tween.KillAll();
        Seconds(2);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData("position")]
    [InlineData("local position")]
    [InlineData("scale")]
    [InlineData("angle")]
    [InlineData("alpha")]
    public void A_placement_tween_starts_from_where_its_node_is_when_its_turn_comes(string part)
    {
        var node = Node.Create("A", Node.Create("Parent"));
        // The parent's offset tells world from local: world x 14 is local x 4, so a tween that
        // mixes the two up misses its end.
        node.Parent!.LocalPosition = new(10, 0, 0);
        (Func<float> Read, Action<float> Write, Func<Tween> Tween) motion = part switch
        {
            "position" => (() => node.Position.X, x => node.Position = new(x, 0, 0),
                () => node.TweenPosition(new(14, 0, 0), 1)),
            "local position" => (() => node.LocalPosition.X, x => node.LocalPosition = new(x, 0, 0),
                () => node.TweenLocalPosition(new(4, 0, 0), 1)),
            "scale" => (() => node.LocalScale.X, x => node.LocalScale = new(x, 1),
                () => node.TweenScale(new Vector2(4, 1), 1)),
            "angle" => (() => node.LocalAngle, x => node.LocalAngle = x, () => node.TweenAngle(4, 1)),
            _ => (() => node.Alpha, x => node.Alpha = x, () => node.TweenAlpha(4, 1)),
        };
        var end = part == "position" ? 14 : 4;

        // The node is moved during the pause, after the tween was made. At 1 s the tween is
        // halfway from end - 2 to end, so end - 1 is due. A scale start taken at creation would
        // give 2.5 instead of 3.
        Tween.Sequence(Tween.Pause(0.5f), motion.Tween().Eased(Ease.Linear));
        Seconds(0.25f);
        motion.Write(end - 2);
        Seconds(0.75f);
        // The value moves 2 units in a second, about 0.033 a frame, so this tolerance forgives a
        // slip of one frame.
        Assert.Equal(end - 1, motion.Read(), 0.05f);
        Seconds(1);
        Assert.Equal(end, motion.Read(), 0.001f);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(90f, false)]
    public void A_shake_keeps_within_its_strength_fades_to_rest_and_turns_only_with_randomness(float randomness, bool isOneLine)
    {
        var node = Node.Create("Camera");
        node.LocalPosition = new(3, 4, 0);
        var strength = new Vector2(0.5f, 0.25f);
        node.Shake(strength, 0.5f, 8, randomness);
        var offsets = new List<Vector2>();
        for (var frame = 0; frame < 30; frame++)
        {
            Frames();
            var offset = node.LocalPosition - new Vector3(3, 4, 0);
            Assert.True(MathF.Abs(offset.X) <= strength.X + 1e-4f && MathF.Abs(offset.Y) <= strength.Y + 1e-4f, $"{offset}");
            // Dividing by the strength makes both axes count alike when lengths and directions are
            // compared below.
            offsets.Add(new(offset.X / strength.X, offset.Y / strength.Y));
        }

        Assert.InRange(Vector3.Distance(new(3, 4, 0), node.LocalPosition), 0, 1e-5f);
        Assert.True(offsets[..10].Max(static offset => offset.Length()) > 2 * offsets[^10..].Max(static offset => offset.Length()));
        // The longest offset gives the direction of the shake. The cross product with it is each
        // offset's distance from that line, near zero throughout when randomness is 0.
        var line = Vector2.Normalize(offsets.MaxBy(static offset => offset.Length()));
        var widest = offsets.Max(offset => MathF.Abs(line.X * offset.Y - line.Y * offset.X));
        Assert.Equal(isOneLine, widest < 1e-3f);
    }

    [Fact]
    public void A_clip_moves_nodes_from_their_rest_pose_and_calls_methods_on_time()
    {
        var root = new TemplateReader(Assets, typeof(Probe).Assembly).Read(XElement.Parse("""
            <template name="A">
              <Probe/>
              <ClipPlayer Auto="hop">
                <clip name="hop" length="1">
                  <track node="Ball" y="0:0 1:4" ease="linear"/>
                  <call at="1" method="Ring" argument="landed"/>
                </clip>
              </ClipPlayer>
              <node name="Ball" at="3,1"/>
            </template>
            """), (_, fault) => Assert.Fail(fault)).Instantiate();
        // Halfway through the clip y has risen by 2, added to the rest pose (3,1). The call at 1 s
        // is not due yet; the later wait runs well past the end to show that it comes once.
        Seconds(0.5f);
        Assert.InRange(Vector3.Distance(new(3, 3, 0), root.Child("Ball")!.Position), 0, 0.001f);
        Assert.DoesNotContain("landed", root.Get<Probe>().Seen);
        Seconds(2);
        Assert.Single(root.Get<Probe>().Seen, "landed");
    }
}
