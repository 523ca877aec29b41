namespace CrateConvoy.Game.Battle.Convoy;

/// <summary>Drives the convoy. Robots pressing against it brake it gradually, but it recovers at once.</summary>
public sealed class SelfMove : EntityMove
{
    public int MaxSlowNumber = 6;

    /// <summary>The share of its speed that the convoy keeps, by the number of robots in contact.</summary>
    public float[] Slow = [1, 0.9f, 0.5f, 0.3f, 0, 0, 0];

    private float _moveSpeed;

    /// <summary>While false the convoy is held still.</summary>
    public bool IsRun { get; set; }

    /// <summary>The cart shows its idle animations.</summary>
    public bool ToStateMove { get; private set; } = true;

    /// <summary>The present speed.</summary>
    public float TempSpeedSlow { get; private set; }

    private SelfCollent SelfPlayer => (SelfCollent)ToEntity;

    public void PlayStop()
    {
        StopMoving();
        IsRun = false;
        ShowIdle(true);
    }

    protected override void PlayMove()
    {
        IsRun = true;
        ShowIdle(false);
    }

    protected override void StopMove() => PlayStop();

    protected override void OnStarted()
    {
        EventCenter.AddListener(HeroCardEnum.KitChangeData, OnKitChange);
        OnKitChange();
    }

    protected override void OnDestroyed() => EventCenter.RemoveListener(HeroCardEnum.KitChangeData, OnKitChange);

    protected override void OnLateFrame()
    {
        if (!IsRun)
        {
            MoveBody.Velocity = Vector3.Zero;
            return;
        }

        var target = _moveSpeed * Slow[Math.Min(SelfPlayer.AITrriger.GetColliderCount(), Slow.Length - 1)];
        TempSpeedSlow = Math.Max(target, TempSpeedSlow - Clock.Delta);
        ToEntity.Nature.ChangeSpeed(TempSpeedSlow);
        if (TempSpeedSlow > 0 == ToStateMove)
            ShowIdle(!ToStateMove);
    }

    private void OnKitChange()
    {
        var speed = ToEntity.Nature.MoveSpeed;
        _moveSpeed = speed + speed * KitBuffMananger.GetBuffValue(KitBuffEnum.SelfCar_Speed, true).Value;
    }

    private void ShowIdle(bool isIdle)
    {
        ToStateMove = isIdle;
        if (isIdle)
            SelfPlayer.ToFloorCar?.PlayIdle();
        else
            SelfPlayer.ToFloorCar?.PlayRun();
    }
}
