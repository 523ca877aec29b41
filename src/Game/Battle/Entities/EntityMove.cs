/*
 * Steers an entity by setting its body's velocity, while knockback and bubble drift shift the
 * node's position directly. InitEntityMove must run before the first step, since it supplies the
 * entity, body and collider that the rest relies on. Moving, AddRightForce and BuffFly only record
 * what is wanted or switch states; each step then applies steering, knockback and drift in that
 * order.
 */
namespace CrateConvoy.Game.Battle.Entities;

public enum DirectType { Position, Left, Right }

/// <summary>Steers an entity's body along the ground, knocks it back and floats it away in a bubble.</summary>
public class EntityMove : Component
{
    private const float ArrivalDistance = 0.1f;
    private const float JumpImpulse = 5;

    public float RepelTimerMax = 0.3f;

    /// <summary>The way that a bubble drifts.</summary>
    public Vector3 TempFly = new(0.4f, 0.6f, 0);

    public float FlySpeed = 4;

    public Entity ToEntity { get; private set; } = null!;

    public Body MoveBody { get; private set; } = null!;

    public Collider ToCollider { get; private set; } = null!;

    public bool IsMoveing { get; private set; }

    /// <summary>False while stunned or frozen.</summary>
    public bool IsBuffMove { get; set; } = true;

    public bool IsFlying { get; private set; }

    public Vector3 Target { get; private set; }

    public DirectType ToDriectType { get; private set; }

    public float SpeedK { get; private set; }

    public bool ToAI { get; private set; }

    public Vector3 LerpVelocity { get; private set; }

    public float ToForceMax { get; private set; }

    public Vector3 ToForceDirect { get; private set; } = Vector3.UnitX;

    public float ToForce { get; private set; }

    public float RepelTImer { get; private set; }

    public void InitEntityMove(Entity player, bool ai)
    {
        (ToEntity, MoveBody, ToCollider, ToAI) = (player, player.Node.Get<Body>(), player.Node.Get<Collider>(), ai);
        IsBuffMove = true;
        // Needs the body and collider assigned above; it undoes a bubble left over from an earlier
        // use.
        SetFlying(false);
    }

    public void ActiveMove(bool active) => IsBuffMove = active;

    public void Moving(DirectType target, float k)
    {
        (ToDriectType, SpeedK, IsMoveing) = (target, k, true);
        PlayMove();
    }

    public void Moving(Vector3 target, float k)
    {
        Target = target;
        Moving(DirectType.Position, k);
    }

    /// <summary>Stops steering, and leaves the braking to the ground.</summary>
    public void CanelMoving() => IsMoveing = false;

    public void StopMoving() => (MoveBody.Velocity, IsMoveing) = (Vector3.Zero, false);

    public void Jump(float force) => MoveBody.AddImpulse(new(0, JumpImpulse * force, 0));

    /// <summary>
    /// Replaces a knockback still running rather than adding to it, and restarts the full time.
    /// </summary>
    public void AddRightForce(Vector3 direction, float force) =>
        (ToForceDirect, ToForceMax, RepelTImer) = (direction, force, RepelTimerMax);

    /// <summary>
    /// Steering is dropped both on entering and on leaving the bubble, so the entity stays put
    /// until Moving is called again.
    /// </summary>
    public void BuffFly(bool active)
    {
        StopMoving();
        SetFlying(active);
    }

    protected virtual void PlayMove() { }

    /// <summary>Called in every step that the entity spends at its target.</summary>
    protected virtual void StopMove() { }

    protected override void OnStep()
    {
        MoveVelocity();
        MoveRepel();
        OnFlying();
    }

    protected override void OnDisabled() => RepelTImer = 0;

    protected virtual void MoveVelocity()
    {
        // Being stunned skips only the steering; knockback still moves the entity.
        if (!IsMoveing || !IsBuffMove || IsFlying)
            return;

        var way = ToDriectType switch
        {
            DirectType.Left => -Vector3.UnitX,
            DirectType.Right => Vector3.UnitX,
            _ => Target - Node.Position,
        };
        // Left and Right have length 1 and so never arrive; only a position can. IsMoveing stays
        // true on arrival, so StopMove repeats until steering is stopped or the target changes.
        if (way.Length() < ArrivalDistance)
        {
            StopMove();
            return;
        }

        var speed = ToEntity.Nature.GetSpeed() * SpeedK * (ToAI ? BuilderEntity.TimeScale : 1);
        // Adding the present vertical velocity lets falls and jumps carry on while steering.
        MoveBody.Velocity = LerpVelocity = way.Unit() * speed + Vector3.UnitY * MoveBody.Velocity.Y;
    }

    private void MoveRepel()
    {
        if (RepelTImer <= 0)
            return;
        RepelTImer -= Clock.Delta;
        // Fades linearly: with a force of 6 and 0.2 of 0.3 seconds left, it is 4. The clamp keeps
        // the last step, where the timer drops below zero, from pulling backwards.
        ToForce = ToForceMax * Maths.Clamp01(RepelTImer / RepelTimerMax);
        Node.Position += ToForceDirect * ToForce * Clock.Delta;
    }

    private void OnFlying()
    {
        if (!IsFlying)
            return;
        MoveBody.Velocity = Vector3.Zero;
        Node.Position += TempFly * FlySpeed * Clock.Delta;
    }

    private void SetFlying(bool isFlying) =>
        (IsFlying, MoveBody.HasGravity, ToCollider.IsEnabled) = (isFlying, !isFlying, !isFlying);
}
