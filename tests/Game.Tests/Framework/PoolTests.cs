/*
 * Drives the shared PoolManager through hand-outs and returns of one coin template, checking which
 * instance comes back, when, and which survive. The Spawn helper treats its result as non-null, so
 * the cap test asks the manager directly where it expects null. Delayed returns and destruction
 * are checked after Player has moved time or frames on.
 */
namespace CrateConvoy.Game.Tests.Framework;

public sealed class PoolTests : GameTest
{
    private readonly Template _coin = new(Node.Create("Coin"));

    private static PoolManager Pools => PoolManager.Instance;

    [GameFact]
    public void The_instance_returned_earliest_is_reused_first_and_a_second_return_changes_nothing()
    {
        Node[] coins = [Spawn(), Spawn(), Spawn()];
        coins[1].SetParent(null);

        Pools.Despawn(coins[1]);
        Pools.Despawn(coins[0]);
        // Coin002 is already queued ahead of Coin001. Were it queued again, the third spawn would
        // give it out twice instead of making Coin004; Coin003 is still out.
        Pools.Despawn(coins[1]);

        Assert.Equal((false, "CoinPool"), (coins[1].IsActive, coins[1].Parent!.Name));
        Assert.Equal(["Coin002", "Coin001", "Coin004"], new[] { Spawn(), Spawn(), Spawn() }.Select(coin => coin.Name));
    }

    [GameFact]
    public void A_delayed_return_belongs_to_one_hand_out()
    {
        var (reused, kept) = (Spawn(), Spawn());
        Pools.Despawn(reused, 2);
        Pools.Despawn(kept, 2);
        Player.Seconds(1);

        Pools.Despawn(reused);
        Assert.Same(reused, Spawn());
        // This makes 1.9 seconds since the delayed returns, and the next step 2.1. The early
        // return cancelled the delay of the reused coin, so only the kept one goes.
        Player.Seconds(0.9f);
        Assert.True(kept.IsActive);
        Player.Seconds(0.2f);

        Assert.Equal((true, false), (reused.IsActive, kept.IsActive));
    }

    [GameFact]
    public void A_pool_keeps_to_its_cap_and_is_trimmed_to_its_warm_up()
    {
        Pools.CreatePool(_coin, preLoad: 2, limit: true, maxCount: 3);
        List<Node> coins = [Spawn(), Spawn(), Spawn()];
        Assert.Null(Pools.Spawn(_coin));

        coins.ForEach(coin => Pools.Despawn(coin));
        Pools.DestroyAllInactive(limitToPreLoad: true);
        // The trimmed third coin counts as destroyed only after a frame.
        Player.Frames();

        Assert.Equal([true, true, false], coins.Select(coin => coin.IsAlive));
    }

    [GameFact]
    public void A_spawn_in_the_frame_of_a_clearing_gets_a_new_pool()
    {
        var old = Spawn();

        Pools.ClearPools();
        var fresh = Spawn();
        Assert.Null(Pools.GetPool(old));
        Player.Frames();

        Assert.Equal((false, true), (old.IsAlive, fresh.IsAlive));
        Assert.NotNull(Pools.GetPool(fresh));
    }

    private Node Spawn() => Pools.Spawn(_coin)!;
}
