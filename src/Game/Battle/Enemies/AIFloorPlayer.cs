namespace CrateConvoy.Game.Battle.Enemies;

/// <summary>A melee robot. It feels for its neighbours, queues behind them and climbs over them, so a crowd piles up.</summary>
public sealed class AIFloorPlayer : AIWalker
{
    /// <summary>Seconds between jumps.</summary>
    public float JumpDistanceMax = 1.5f;

    public float JumpHeight = 3;

    /// <summary>The speed factor when it backs out from under another.</summary>
    public float BackRight = 0.25f;

    /// <summary>The speed factor in a jump and on another's back.</summary>
    public float ToAddSpeed = 3.5f;

    public AIDelegateTrriger LeftTrriger = null!;
    public AIDelegateTrriger UpTrriger = null!;
    public AIDelegateTrriger DownTrriger = null!;

    /// <summary>The battle has ended, so nothing holds it up any more.</summary>
    public bool IsOver { get; private set; }

    public float ToJumpTimer { get; private set; }

    /// <summary>A jump is ready.</summary>
    public bool JumpSpace { get; private set; } = true;

    public override void Init()
    {
        base.Init();
        LeftTrriger.Init(this);
        UpTrriger.Init(this);
        DownTrriger.Init(this);
        (IsOver, ToStartDistance) = (false, 4);
    }

    protected override void Steer()
    {
        CheckSpeed();
        CheckJump();
    }

    protected override void OnFailStart()
    {
        IsOver = true;
        base.OnFailStart();
    }

    private void CheckSpeed()
    {
        if (!IsOver && UpTrriger.GetAICollider())
            Move.Moving(DirectType.Right, BackRight);
        else if (!IsOver && (LeftTrriger.GetAICollider() || LeftTrriger.GetSelfCollider()))
            Move.CanelMoving();
        else
            Move.Moving(DirectType.Left, DownTrriger.GetAICollider() ? ToAddSpeed : 1);
    }

    private void CheckJump()
    {
        if (!Move.IsBuffMove)
            return;

        var isCovered = UpTrriger.GetAICollider();
        if (isCovered)
            ToJumpTimer = 0;
        if (!JumpSpace && (ToJumpTimer += Clock.Delta) >= JumpDistanceMax)
            (JumpSpace, ToJumpTimer) = (true, 0);
        if (!DownTrriger.GetIsCollider())
            return;

        var jumps = JumpSpace && !isCovered && LeftTrriger.GetAICollider();
        Shadow?.IsActive = !jumps;
        if (!jumps)
            return;
        Move.Moving(DirectType.Left, ToAddSpeed);
        Move.Jump(JumpHeight);
        JumpSpace = false;
    }
}
