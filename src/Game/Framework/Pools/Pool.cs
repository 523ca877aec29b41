/*
 * Reuses instances of one template by moving them between two linked lists, one for those in use
 * and one for those waiting. Spawn takes from the front of the waiting list or creates an
 * instance, and Despawn puts it back at the end. Delayed returns are collected in a list that
 * OnLateFrame works through. StartUp must have run with a template set before PoolManager can find
 * the pool, and PoolManager routes its calls here.
 */
namespace CrateConvoy.Game.Framework.Pools;

/// <summary>The instances of one template: those in use, and those that wait, inactive, below this node.</summary>
public sealed class Pool : Component
{
    public Template? prefab;
    public int preLoad;
    public bool limit;
    public int maxCount;

    private readonly LinkedList<PoolMember> active = [];
    private readonly LinkedList<PoolMember> inactive = [];
    private readonly List<PoolTimeObject> _delayedReturns = [];

    public int totalCount => active.Count + inactive.Count;

    public void PreLoad()
    {
        // Instances in use count too, so this only fills up the difference.
        while (totalCount < preLoad)
        {
            var member = Create(default);
            member.Node.IsActive = false;
            inactive.AddLast(member.Link);
        }
    }

    /// <summary>Hands out the instance that has waited longest, or a new one. Null when the cap is reached.</summary>
    public Node? Spawn(Vector3 position, float rotation)
    {
        // A waiting instance may have been destroyed elsewhere; dead ones are dropped from the
        // front until a live one, or none, is left.
        while (inactive.First is { Value.IsAlive: false })
            inactive.RemoveFirst();

        var member = inactive.First?.Value;
        // The cap matters only when nothing waits: with maxCount 3 and 3 in use, the result is
        // null, but a waiting instance is handed out without the test.
        if (member is not null)
            inactive.RemoveFirst();
        else if (limit && active.Count >= maxCount)
            return null;
        else
            member = Create(position);

        var instance = member.Node;
        instance.SetParent(Node);
        (instance.Position, instance.Angle) = (position, rotation);
        // Makes delayed returns from earlier hand-outs stale; OnLateFrame compares this number.
        member.HandOuts++;
        active.AddLast(member.Link);
        instance.IsActive = true;
        return instance;
    }

    public void Despawn(Node instance)
    {
        if (instance.Find<PoolMember>() is not { } member || !HasInUse(member))
        {
            Log.Warning($"Can't despawn - Instance not found: {instance.Name} in Pool {Node.Name}");
            return;
        }

        instance.SetParent(Node);
        // A linked list node can belong to only one list, so it must leave this one before it
        // joins the other.
        active.Remove(member.Link);
        inactive.AddLast(member.Link);
        instance.IsActive = false;
    }

    /// <summary>The return is dropped if the instance is switched off, or handed out anew, before its time.</summary>
    public void Despawn(Node instance, float time)
    {
        if (instance.IsActiveInScene && instance.Find<PoolMember>() is { } member)
            _delayedReturns.Add(new(member, member.HandOuts, Clock.Time + time));
    }

    /// <summary>
    /// With 8 waiting and preLoad 5, 3 are destroyed; with 3 waiting the count is -2 and nothing
    /// happens.
    /// </summary>
    public void DestroyUnused(bool limitToPreLoad) => DestroyWaiting(inactive.Count - (limitToPreLoad ? preLoad : 0));

    public void DestroyCount(int count)
    {
        if (count > inactive.Count)
        {
            Log.Warning($"Destroy Count value: {count} is greater than inactive Count: {inactive.Count}"
                + $". Destroying all available inactive objects of type: {prefab?.Name}"
                + ". Use DestroyUnused(false) instead to achieve the same.");
        }

        DestroyWaiting(count);
    }

    internal bool HasInUse(PoolMember member) => member.Link.List == active;

    /// <summary>
    /// Each return takes the first node off the active list, so the loop ends without iterating
    /// over a list that changes.
    /// </summary>
    internal void DespawnAll()
    {
        while (active.First is { } first)
            Despawn(first.Value.Node);
    }

    /// <summary>
    /// Does nothing while no template is set. PoolManager.CreatePool fills in the fields after
    /// adding the component, then calls this itself.
    /// </summary>
    internal void StartUp()
    {
        if (prefab is null)
            return;
        PoolManager.Instance.Add(this);
        PreLoad();
    }

    protected override void OnCreated() => StartUp();

    protected override void OnLateFrame()
    {
        // Entries still pending are moved down over finished ones: if the first of three is done,
        // the others land in slots 0 and 1 and the last slot is trimmed.
        var kept = 0;
        for (var i = 0; i < _delayedReturns.Count; i++)
        {
            var (member, handOut, dueTime) = _delayedReturns[i];
            if (member.HandOuts != handOut || !member.Node.IsActiveInScene)
                continue;
            if (Clock.Time >= dueTime)
                Despawn(member.Node);
            else
                _delayedReturns[kept++] = _delayedReturns[i];
        }

        _delayedReturns.RemoveRange(kept, _delayedReturns.Count - kept);
    }

    protected override void OnDestroyed()
    {
        // Detaches the links, so HasInUse is false for an instance that outlives the pool under
        // another parent.
        active.Clear();
        inactive.Clear();
    }

    private PoolMember Create(Vector3 position)
    {
        var instance = prefab!.Instantiate(Node, position);
        // The new member is not in a list yet, hence the + 1: with 4 instances present, the suffix
        // is 005.
        instance.Name += (totalCount + 1).ToString("#000");
        var member = instance.GetOrAdd<PoolMember>();
        member.Pool = this;
        return member;
    }

    /// <summary>
    /// Takes the most recently returned first, the opposite end from Spawn. Stops early when none
    /// are left.
    /// </summary>
    private void DestroyWaiting(int count)
    {
        for (; count > 0 && inactive.Last is { } last; count--)
        {
            last.Value.Node.Destroy();
            inactive.RemoveLast();
        }
    }

    private readonly record struct PoolTimeObject(PoolMember Member, int HandOut, double DueTime);
}

/// <summary>Ties an instance to its pool and to its place in the pool's lists, so that a return needs no search.</summary>
internal sealed class PoolMember : Component
{
    /// <summary>
    /// One link serves for the member's whole life, so moving between lists allocates nothing.
    /// </summary>
    public PoolMember() => Link = new(this);

    public LinkedListNode<PoolMember> Link { get; }

    public Pool? Pool { get; set; }

    public int HandOuts { get; set; }
}
