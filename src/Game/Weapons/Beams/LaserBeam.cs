namespace CrateConvoy.Game.Weapons.Beams;

/// <summary>A humming beam that is stretched from a muzzle to some end.</summary>
public abstract class LaserBeam : LongBullet
{
    /// <summary>One unit long, and scaled to the beam's length.</summary>
    public Node ToBulletScale = null!;

    /// <summary>The flare at the far end.</summary>
    public Node ToBulletCollider = null!;

    [Names(ContentKind.Sound)] public string AttackAudio = "";

    public float AudioSize = 1;

    /// <summary>The sensor around the beam, in which a chain finds its next link.</summary>
    public TeamDelegateTrriger? ToTrriger;

    /// <summary>Its y is the beam's thickness.</summary>
    public Vector2 TempScale = Vector2.One;

    private Speaker? AudioClip;

    /// <summary>Where the beam starts.</summary>
    protected Node ToA { get; private set; } = null!;

    protected override Node Tip => ToBulletScale;

    protected void Ignite(Entity owner, Node start)
    {
        ToA = start;
        ToTrriger?.Init(owner);
        InitLong(owner, power: 1);
        Silence();
        if (AttackAudio != "")
            AudioClip = AudioManager.Instance.PlaySound(AttackAudio, AudioSize, true);
    }

    protected void Stretch(Vector3 start, Vector3 end)
    {
        Node.Position = (start + end) / 2;
        ToBulletCollider.Position = end;
        var span = (end - start).XY();
        ToBulletScale.LocalScale = TempScale with { X = span.Length() };
        ToBulletScale.Angle = span.Angle();
    }

    protected sealed override void MoveUpdate() => CheckActive();

    /// <summary>Lays the beam out between its ends as they are now.</summary>
    protected abstract void CheckActive();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Silence();
    }

    private void Silence()
    {
        if (AudioClip.Exists())
            AudioClip.Node.Destroy();
        AudioClip = null;
    }
}
