namespace CrateConvoy.Game.Weapons;

/// <summary>
/// Turns a gun's model with its pivot and keeps the muzzle at the tip of that model's barrel. The models are children of
/// the gun itself, whose range must not turn with them.
/// </summary>
public sealed class GunMount : Component
{
    public BaseGun Gun = null!;

    /// <summary>The barrel's length at each stage, in pixels.</summary>
    public float[] Barrels = [];

    /// <summary>Shown while overheating keeps the gun silent.</summary>
    public Node? Smoke;

    protected override void OnLateFrame()
    {
        Gun.ToAnim?.Node.LocalAngle = Gun.GetEuler.LocalAngle;
        var barrel = Barrels[Math.Clamp(Gun.ToAnimLevel, 0, Barrels.Length - 1)];
        Gun.GetPosition.LocalPosition = new(barrel / Screen.PixelsPerUnit, 0, 0);
        Smoke?.IsActive = Gun is { IsLockAttack: true, ToCurrentPower: > 0, ToPowering: false };
    }
}
