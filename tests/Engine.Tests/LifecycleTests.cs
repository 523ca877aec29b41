/*
 * Checks when component hooks run, how failures and routines behave, and what a copied node keeps.
 * Most tests put a Probe on a node, advance the scene and compare the words that it wrote down, so
 * the order of hooks is tested along with their number. Take empties that record, which lets each
 * assertion cover just the time since the last one.
 */
using System.Xml.Linq;

namespace CrateConvoy.Engine.Tests;

public sealed class LifecycleTests : SceneTest
{
    [Fact]
    public void Hooks_run_in_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        var probe = Node.Create("A").Add<Probe>();
        Assert.Equal("created enabled", probe.Take());
        // The first frame brings the start but no step; from the second on, two steps come before
        // the frame hook.
        Frames(2);
        Assert.Equal("started frame late step step frame late", probe.Take());

        // Destroy is called from within the frame hook, yet the late hook still follows before the
        // node goes. The second frame must add nothing.
        probe.EveryFrame = probe.Node.Destroy;
        Frames(2);
        Assert.Equal("step step frame late disabled destroyed", probe.Take());
        Assert.False(probe.Exists());
        Assert.Empty(Scene.Root.Children);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(1.5f, 3)]
    public void Every_frame_has_the_same_number_of_steps(float scale, int steps)
    {
        var probe = Node.Create("A").Add<Probe>();
        Clock.Scale = scale;
        // The first frame is left unchecked because it also holds the start. Over the 5000 that
        // follow, a rounding error that builds up in the step timing would show as a step too many
        // or too few.
        Frames();
        for (var frame = 0; frame < 5000; frame++)
        {
            probe.Seen.Clear();
            Frames();
            Assert.Equal([.. Enumerable.Repeat("step", steps), "frame", "late"], probe.Seen);
        }
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        Node.Create("Bad").Add<Probe>().EveryFrame = () => throw new InvalidOperationException("boom");
        var good = Node.Create("Good").Add<Probe>();
        Frames();
        Assert.Contains("frame", good.Seen);
        Assert.Contains("boom", Assert.Single(Errors));
        // Dispose fails a test that leaves errors behind, so the expected one is removed.
        Errors.Clear();
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_ends_with_its_node()
    {
        var parent = Node.Create("Parent");
        var probe = Node.Create("Child", parent).Add<Probe>();
        var beats = 0;
        // Beats fall at 0, 0.5 and 1 s, each after a nested routine has ended. Switching the
        // parent off ends the child's routine for good: switching it on again does not resume it.
        var routine = probe.Run(Beat());
        Assert.Equal(1, beats);
        Seconds(1);
        Assert.Equal(3, beats);

        parent.IsActive = false;
        parent.IsActive = true;
        Seconds(1);
        Assert.Equal(3, beats);
        Assert.False(routine.IsRunning);

        IEnumerator<Wait> Beat()
        {
            while (true)
            {
                beats++;
                yield return Wait.For(Rest());
            }
        }

        static IEnumerator<Wait> Rest()
        {
            yield return Wait.Seconds(0.5f);
        }
    }

    [Fact]
    public void A_copy_points_at_its_own_nodes_and_wakes_only_what_is_active()
    {
        var template = new TemplateReader(Assets, typeof(Probe).Assembly).Read(XElement.Parse("""
            <template name="A">
              <Probe Friends="Sleeper ." Number="7"/>
              <node name="Target"><node name="Sleeper" active="false"><Probe/></node></node>
            </template>
            """), (_, fault) => Assert.Fail(fault));
        var first = template.Instantiate().Get<Probe>();
        Assert.Same(first.Node.Child("Target"), first.Target);

        // A reference to a node outside the copied tree is kept as it is, while Friends must point
        // at the copies. The inactive sleeper gets no hooks.
        var outside = first.Target = Node.Create("Outside");
        var second = first.Node.Copy().Get<Probe>();
        var sleeper = second.Node.Child("Target/Sleeper")!.Get<Probe>();
        Assert.Equal([sleeper, second], second.Friends);
        Assert.Equal((outside, 7), (second.Target, second.Number));
        Assert.Equal(("created enabled", ""), (second.Take(), sleeper.Take()));
    }

    [Fact]
    public void A_click_within_one_frame_is_seen_as_a_press_and_then_a_release()
    {
        Scene.Input.Press(new(5, 5));
        Scene.Input.Release(new(5, 5));
        // Both events arrive before the frame, so the release has to wait for the next one.
        Frames();
        Assert.True(Input.Pressed);
        Frames();
        Assert.True(Input.Released);
    }
}
