/*
 * Pins down the rules of EventCenter: what makes a key, which listeners a running broadcast
 * reaches, what an empty callback leaves behind and which paths must not allocate. Most listeners
 * end in Count, so the number in _calls tells how many were reached. The allocation tests run
 * their path once beforehand, which keeps one-time costs out of the measurement.
 */
namespace CrateConvoy.Game.Tests.Framework;

public sealed class EventCenterTests : GameTest
{
    /// <summary>
    /// Starts at zero in each test, because xUnit makes a new instance of the class for each.
    /// </summary>
    private int _calls;

    [GameFact]
    public void Equal_numbers_of_two_enumerations_are_two_keys_and_a_key_has_one_signature()
    {
        EventCenter.AddListener(GoleEnum.Despawn, Count);

        // If keys were compared by number alone, this would reach the Despawn listener or clash
        // with its signature. The one call counted below comes from the last broadcast.
        EventCenter.Broadcast(LevelEnemyEnum.SelfHeroMove, Vector3.One);
        Assert.Throws<InvalidOperationException>(() => EventCenter.AddListener<int>(GoleEnum.Despawn, _ => { }));
        Assert.Throws<InvalidOperationException>(() => EventCenter.Broadcast(GoleEnum.Despawn, 1));
        EventCenter.Broadcast(GoleEnum.Despawn);

        Assert.Equal(1, _calls);
    }

    [GameFact]
    public void A_broadcast_calls_the_listeners_that_it_began_with_also_those_of_a_base_class()
    {
        EventCenter.AddListener<object>(EntityEnum.ClearEntity, Leave);
        // The same listener is added twice and each call removes one entry. The first broadcast
        // still makes both calls, the second finds nobody, and the total is 2.
        EventCenter.AddListener<object>(EntityEnum.ClearEntity, Leave);

        // The argument is a string while the listener takes an object, so a listener for a base
        // class has to be accepted.
        EventCenter.Broadcast(EntityEnum.ClearEntity, "text");
        EventCenter.Broadcast(EntityEnum.ClearEntity, "text");

        Assert.Equal(2, _calls);

        void Leave(object argument)
        {
            Count();
            EventCenter.RemoveListener<object>(EntityEnum.ClearEntity, Leave);
        }
    }

    [GameFact]
    public void An_empty_callback_leaves_a_key_that_refuses_broadcasts_until_a_removal_clears_it()
    {
        EventCenter.AddListener(GoleEnum.Despawn, null!);
        Assert.Throws<InvalidOperationException>(() => EventCenter.Broadcast(GoleEnum.Despawn));

        // Count was never added here, but the removal clears the empty key, after which a
        // broadcast without listeners is allowed again.
        EventCenter.RemoveListener(GoleEnum.Despawn, Count);
        EventCenter.Broadcast(GoleEnum.Despawn);
        EventCenter.AddListener(GoleEnum.Despawn, Count);
        EventCenter.RemoveListener(GoleEnum.Despawn, Count);
        EventCenter.Broadcast(GoleEnum.Despawn);

        Assert.Equal(0, _calls);
    }

    [GameFact]
    public void A_broadcast_allocates_nothing()
    {
        EventCenter.AddListener<int>(BattingExpEnum.AddExp, amount => _calls += amount);
        EventCenter.Broadcast(BattingExpEnum.AddExp, 1);

        Assert.Equal(0, ThreadAllocations.Of(() => EventCenter.Broadcast(BattingExpEnum.AddExp, 1)));
    }

    [GameFact]
    public void A_listener_added_during_a_broadcast_waits_for_the_next()
    {
        EventCenter.AddListener(GoleEnum.Despawn, JoinOnce);

        EventCenter.Broadcast(GoleEnum.Despawn);
        Assert.Equal(0, _calls);
        EventCenter.Broadcast(GoleEnum.Despawn);
        Assert.Equal(1, _calls);

        void JoinOnce()
        {
            // JoinOnce swaps itself for Count during the first broadcast, so 0 calls then and 1
            // after the second show that the newcomer had to wait.
            EventCenter.RemoveListener(GoleEnum.Despawn, JoinOnce);
            EventCenter.AddListener(GoleEnum.Despawn, Count);
        }
    }

    [GameFact]
    public void Among_many_listeners_one_that_leaves_and_comes_back_allocates_nothing()
    {
        // These are a hundred separate delegates with the same target and method, so they compare
        // equal. A removal may take out any of them, and only the total can be checked.
        Action[] crowd = [.. Enumerable.Range(0, 100).Select(_ => new Action(Count))];
        foreach (var listener in crowd)
            EventCenter.AddListener(GoleEnum.Despawn, listener);
        var (robot, callBack) = (new Subscriptions(), crowd[50]);
        robot.Listen(GoleEnum.Despawn, callBack);
        robot.Clear();

        var bytes = ThreadAllocations.Of(() =>
        {
            robot.Listen(GoleEnum.Despawn, callBack);
            robot.Clear();
            EventCenter.RemoveListener(GoleEnum.Despawn, callBack);
            EventCenter.AddListener(GoleEnum.Despawn, callBack);
        });

        Assert.Equal(0, bytes);
        EventCenter.Broadcast(GoleEnum.Despawn);
        // Each removal was matched by an addition, so exactly the hundred listeners remain.
        Assert.Equal(100, _calls);
    }

    private void Count() => _calls++;
}
