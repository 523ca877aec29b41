using System.Runtime.InteropServices;

namespace CrateConvoy.Engine.Bodies;

/// <summary>Remembers which colliders met in the last step, and tells their nodes what began and what ended.</summary>
internal sealed class ContactBook
{
    private const int Room = 1024;

    private readonly Dictionary<Key, Contact> _contacts = new(Room);
    private readonly List<(Key Key, Contact Contact)> _began = new(Room);
    private readonly List<(Key Key, Contact Contact)> _ended = new(Room);
    private int _step;

    public void Note(Collider a, Collider b, bool isSolid)
    {
        if (a.Ticket > b.Ticket)
            (a, b) = (b, a);
        var key = new Key(a.Ticket, b.Ticket, isSolid);
        ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(_contacts, key, out var isKnown);
        if (isKnown)
            contact.Step = _step;
        else
            _began.Add((key, contact = new(a, b, _step)));
    }

    /// <summary>Ends come first, so a collider that was disabled and enabled since the last step leaves and enters again.</summary>
    public void Report()
    {
        foreach (var (key, contact) in _contacts)
        {
            if (contact.Step != _step)
                _ended.Add((key, contact));
        }

        foreach (var (key, (a, b, _)) in _ended)
        {
            _contacts.Remove(key);
            if (key.IsSolid)
                continue;
            a.Node.Notify(Hook.OverlapEnded, b);
            b.Node.Notify(Hook.OverlapEnded, a);
        }

        foreach (var (key, (a, b, _)) in _began)
        {
            // An earlier callback may have taken either collider away.
            var hook = key.IsSolid ? Hook.Bumped : Hook.OverlapBegan;
            if (a.Ticket == key.First && b.Ticket == key.Second)
                a.Node.Notify(hook, b);
            if (a.Ticket == key.First && b.Ticket == key.Second)
                b.Node.Notify(hook, a);
        }

        _began.Clear();
        _ended.Clear();
        _step++;
    }

    private readonly record struct Key(int First, int Second, bool IsSolid)
    {
        public override int GetHashCode() => First * 92821 + Second;
    }

    private record struct Contact(Collider A, Collider B, int Step);
}
