namespace CrateConvoy.Game.Weapons.Bullets;

/// <summary>Keeps a shot's picture pointing the way it travels, also to the left and along an arc.</summary>
public sealed class FacesFlight : Component
{
    private BaseBullet _shot = null!;
    private Vector2? _last;

    protected override void OnCreated() => _shot = Node.FindAbove<BaseBullet>()!;

    protected override void OnDisabled() => _last = null;

    protected override void OnLateFrame()
    {
        var position = _shot.Node.Position.XY();
        if (_last != position)
            Node.Angle = (position - _last ?? _shot.Direct.XY()).Angle();
        _last = position;
    }
}
