/*
 * Checks how often Timer calls back, by counting calls in one field while Player advances the
 * clock or single frames. Count is passed as the same method each time, which lets Timer recognise
 * a repeated late call and clear tasks by callback.
 */
namespace CrateConvoy.Game.Tests.Framework;

public sealed class TimerTests : GameTest
{
    private int _calls;

    /// <summary>
    /// Within 2.25 seconds a 0.5 second interval falls due four times. An immediate call comes on
    /// top when the count is 0, which means endless, giving 5; otherwise it is part of the count,
    /// so 3 stays 3.
    /// </summary>
    [GameTheory]
    [InlineData(true, 1, 1)]
    [InlineData(true, 3, 3)]
    [InlineData(false, 3, 3)]
    [InlineData(false, 0, 4)]
    [InlineData(true, 0, 5)]
    public void An_interval_calls_as_often_as_asked(bool immediate, int times, int calls)
    {
        var tag = Timer.SetInterval(0.5f, Count, immediate, times);

        Player.Seconds(2.25f);

        Assert.Equal((1001, calls, times == 0), (tag, _calls, Timer.GetTimer(tag) is not null));
    }

    [GameFact]
    public void A_callback_that_throws_is_logged_and_the_others_go_on()
    {
        Timer.SetTimeout(0, () => throw new InvalidOperationException("flat tyre"));
        Timer.SetInterval(0, Count);

        Player.Frames(3);

        Player.TakeError("flat tyre");
        Assert.Equal(3, _calls);
    }

    [GameFact]
    public void A_late_call_runs_once_however_often_it_is_queued_and_clearing_takes_every_task()
    {
        Timer.CallerLate(Count);
        Timer.CallerLate(Count);
        Player.Frames();
        Timer.CallerLate(Count);
        Player.Frames();
        Assert.Equal(2, _calls);

        Timer.SetInterval(0, Count);
        Timer.CallerLate(Count);
        Timer.ClearTimer(Count);
        // The lambda captures nothing but this, so its delegate has the test object as target and
        // ClearTimer(this) finds it.
        Timer.SetTimeout(0, () => _calls += 10);
        Timer.ClearTimer(this);
        Player.Frames();
        Assert.Equal(2, _calls);
    }

    private void Count() => _calls++;
}
