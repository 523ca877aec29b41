namespace CrateConvoy.Game.Weapons.Bullets;

/// <summary>Keeps a shot's picture pointing the way it travels, also to the left and along an arc.</summary>
public sealed class FacesFlight : Component
{
    public BaseBullet Shot = null!;

    private Vector2? _last;

    protected override void OnDisabled() => _last = null;

    protected override void OnLateFrame()
    {
        var position = Shot.Node.Position.XY();
        if (_last != position)
            Node.Angle = (position - _last ?? Shot.Direct.XY()).Angle();
        _last = position;
    }
}
