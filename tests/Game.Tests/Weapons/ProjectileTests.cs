/*
 * Fires single shots, beams and floor fires at dummies and checks whom they hit, for how much, and
 * what they leave behind when they end or are reused. Each test calls Prepare first, because Fire
 * and Link take their owner from the field that it sets. The weapon itself is kept from attacking,
 * so the hits that Watch collects come from the shots a test spawns. Several tests depend on
 * pooling: an object that ended is brought back in a new role while something old may still refer
 * to it.
 */
namespace CrateConvoy.Game.Tests.Weapons;

public sealed class ProjectileTests : ArsenalTest
{
    /// <summary>
    /// The owner's attack, and so the damage of a plain shot from Fire.
    /// </summary>
    private const int Attack = 1000;

    private Entity _owner = null!;

    [GameFact]
    public void Bullet_that_meets_two_robots_at_once_hits_only_one()
    {
        Prepare();
        var hits = Watch(AddDummy(4, lane: -0.5f), AddDummy(4, lane: 0.5f));

        Fire<Bullet>("Bullet");
        Player.Fight(1);

        Assert.Equal(Attack, Assert.Single(hits).Damage);
    }

    [GameFact]
    public void Rocket_that_meets_the_ground_and_robots_at_once_explodes_once()
    {
        Prepare();
        var hits = Watch(AddDummy(2, lane: -0.5f));
        AddDummy(2, lane: 0.5f);
        var completions = 0;

        Fire<BoomBullet>("Rocket", height: 0).SetCompletedAction(() => completions++);
        Player.Fight(1);
        Assert.Single(hits);

        // This rocket is given no callback. A count of 2 would mean that the first rocket's
        // callback had stayed on a reused one.
        Fire<BoomBullet>("Rocket", height: 0);
        Player.Fight(1);
        Assert.Equal(1, completions);
    }

    [GameFact]
    public void Piercing_shot_weakens_with_each_robot()
    {
        Prepare();
        var hits = Watch(AddDummy(4), AddDummy(5), AddDummy(6));

        Fire<PierceBullet>("ChainsawBullet").PierceK = 0.5f;
        Player.Fight(1);

        // Each robot passed multiplies the damage by PierceK: 1000, then 1000 x 0.5 = 500, then
        // 500 x 0.5 = 250.
        Assert.Equal([1000, 500, 250], hits.Select(hit => hit.Damage));
    }

    [GameFact]
    public void Siege_shot_carries_robots_but_not_one_that_comes_back_from_the_pool()
    {
        Prepare();
        var (kept, lost) = (AddDummy(2.5f, lane: -0.5f), AddDummy(2.5f, lane: 0.5f));
        var shot = Fire<GongChengBullet>("SiegeShot", height: 1.5f);
        Player.Fight(0.2f);

        // The robot dies while the shot carries it and returns as a new one, lifted 3 units out of
        // the way. Its X may then change only if the shot still holds on to it.
        lost.Nature.GoDie(force: true);
        Reuse(lost, () => AddDummy(10.5f));
        lost.Node.Position += Vector3.UnitY * 3;
        var start = lost.Node.Position.X;
        Player.Fight(0.6f);

        Assert.Equal(start, lost.Node.Position.X, tolerance: 0.01f);
        Assert.Equal(shot.Node.Position.X, kept.Node.Position.X, tolerance: 1);
    }

    [GameFact]
    public void Only_a_siege_shot_in_flight_explodes_at_game_over()
    {
        Prepare();
        Fire<GongChengBullet>("SiegeShot");
        Fire<GongChengBullet>("SiegeShot");
        // Three seconds let the first two shots finish, so that only the third is in flight when
        // the game ends. Were the finished ones still listening, there would be more than one
        // explosion.
        Player.Fight(3);
        Fire<GongChengBullet>("SiegeShot");

        // Its pool's explosions hear of the game's end too, so new ones are needed to see what is set off.
        var blasts = ABResourceLoader.LoadAsset<Template>(Boom.GetPath("SiegeBoom"))!;
        PoolManager.Instance.DestroyPool(blasts);
        EventCenter.Broadcast(GameOverEnum.Start);

        Assert.Single(InFlight<Boom>());
    }

    [GameFact]
    public void Laser_link_does_not_end_the_beam_that_its_old_neighbour_has_become()
    {
        Prepare();
        var (first, second) = (AddDummy(3), AddDummy(4));
        var head = Link(first, links: 1);
        Player.Frames(4);
        var tail = Assert.Single(InFlight<JiGuangBullet>(), link => link != head);

        second.Nature.GoDie(force: true);
        Player.Frames();
        var far = AddDummy(8);
        // The ended tail now serves as a separate beam to another robot. When the head loses its
        // own target it must end alone, without taking its former neighbour along.
        Reuse(tail, () => Link(far, links: 0));
        first.Nature.GoDie(force: true);
        Player.Frames();

        Assert.Equal((false, true), (head.IsLive, tail.IsLive));
    }

    [GameFact]
    public void Floor_fires_keep_to_their_cap_and_are_counted_exactly()
    {
        Prepare();
        var hits = Watch(AddDummy(4));
        for (var i = 0; i < 3; i++)
            Spawn<BaseLongBoom>(BaseLongBoom.GetPath("FloorFire"), new(4, 0, 0)).Init(_owner, 12.9f, maxEffect: 2, HurtColor.Red);
        // Three fires were tried at a cap of 2. Despite its name, MAX_EFFECT holds the running
        // count, not the cap, and has to be back at 0 after the game's end.
        Assert.Equal(2, BaseLongBoom.MAX_EFFECT);

        Player.Fight(4);
        // The first 12 is the damage, 12.9 cut down rather than rounded to 13; the second is the
        // number of hits from both fires together.
        Assert.Equal(Enumerable.Repeat((12, HurtColor.Red), 12), hits);

        Spawn<BaseLongBoom>(BaseLongBoom.GetPath("FloorFire"), new(4, 0, 0)).Init(_owner, 1, maxEffect: 2, HurtColor.Red);
        EventCenter.Broadcast(GameOverEnum.Start);
        Assert.Equal(0, BaseLongBoom.MAX_EFFECT);
    }

    private static T Spawn<T>(string path, Vector3 fromConvoy) where T : class =>
        EntityMananger.Instance.CreatePrefabToLevelEffect<T>(path, Convoy.Node.Position + fromConvoy)!;

    /// <summary>An empty road, and a crate that owns the shots but fires none itself.</summary>
    private void Prepare()
    {
        var weapon = Player.StartTrial("Chainsaw");
        _owner = weapon.ToEntity;
        _owner.Nature.ResetNature(Attack, Arsenal.Tough);
        weapon.ToPauseAttack = true;
    }

    private T Fire<T>(string name, float height = 0.6f) where T : BaseBullet
    {
        var shot = Spawn<T>(TopBullet.GetPath(name), new(2, height, 0));
        shot.Init(Vector3.UnitX, _owner, 1, HurtColor.White);
        return shot;
    }

    private JiGuangBullet Link(Entity target, int links)
    {
        var link = Spawn<JiGuangBullet>(TopBullet.GetPath("LaserLink"), Vector3.Zero);
        link.InitEnemy("LaserLink", _owner, target, _owner.Node, links, fuseBullet: false);
        return link;
    }
}
