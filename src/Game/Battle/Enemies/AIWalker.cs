/*
 * Joins walking to the effects that interrupt it. OnAwake adds the mover, Init starts it
 * leftwards, and OnUpdate lets the subclass steer each frame until death. Stun and freezing go
 * through Hold and the bubble through Lift; both pause the weapon and show an effect, and the
 * cancel calls reverse the same switches.
 */
namespace CrateConvoy.Game.Battle.Enemies;

/// <summary>A robot on foot, which can be knocked back, stunned, frozen and lifted in a bubble.</summary>
public abstract class AIWalker : AIPlayer, IBUFFRepel, IBuffStun, IBuffBingDong, IBuffFly
{
    /// <summary>A push this strong also throws it into the air.</summary>
    private const float LaunchingPush = 100;

    public Node? ToStunEffect;
    public Node? ToBingDongEffect;
    public Node? ToPaoPaoFly;
    public Node? Shadow;

    public EntityMove Move { get; private set; } = null!;

    public override void Init()
    {
        base.Init();
        InBattle.Listen(GameOverEnum.Start, OnFailStart);
        Move.Moving(DirectType.Left, 1);
        Shadow?.IsActive = true;
    }

    public override void Nature_HPDeathEvent(bool force)
    {
        base.Nature_HPDeathEvent(force);
        Move.CanelMoving();
        Shadow?.IsActive = false;
        // Ends a hold that is still running, so the movement and weapon flags do not stay switched
        // off.
        OnCanelBingDong();
        OnCanelStun();
    }

    public void OnRepel(float num)
    {
        // A push of 100 goes diagonally up and right, one of 99 only to the right; the dead ignore
        // both.
        if (!Nature.IsDealth)
            Move.AddRightForce(num >= LaunchingPush ? new(0.5f, 0.5f, 0) : Vector3.UnitX, num);
    }

    public void OnStun() => Hold(ToStunEffect, true);

    public void OnCanelStun() => Hold(ToStunEffect, false);

    public void OnBingDong() => Hold(ToBingDongEffect, true);

    public void OnCanelBingDong() => Hold(ToBingDongEffect, false);

    public void OnBuffFly()
    {
        if (!Nature.IsDealth)
            Lift(true);
    }

    public void OnCanelBuffFly() => Lift(false);

    /// <summary>Decides, every frame of its life, where to walk.</summary>
    protected abstract void Steer();

    protected virtual void OnFailStart() => Move.Moving(DirectType.Left, 1);

    protected override void OnAwake()
    {
        base.OnAwake();
        Move = Node.Add<EntityMove>();
        Move.InitEntityMove(this, ai: true);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Steering after death could set the robot walking again, undoing the CanelMoving in
        // Nature_HPDeathEvent.
        if (!Nature.IsDealth)
            Steer();
    }

    private void Hold(Node? look, bool isHeld)
    {
        // While this is false AIFloorPlayer.CheckJump returns at once, so a held robot of that
        // kind neither jumps nor recharges its jump.
        Move.IsBuffMove = !isHeld;
        ToWeapon?.ToPauseAttack = isHeld;
        look?.IsActive = isHeld;
    }

    private void Lift(bool isLifted)
    {
        Nature.IsSelect = !isLifted;
        Move.BuffFly(isLifted);
        ToWeapon?.ToPauseAttack = isLifted;
        ToPaoPaoFly?.IsActive = isLifted;
    }
}
