namespace CrateConvoy.Game.Battle.Statuses;

public interface IBUFFRepel
{
    void OnRepel(float num);
}

public interface IBuffStun
{
    void OnStun();

    void OnCanelStun();
}

/// <summary>Can be frozen.</summary>
public interface IBuffBingDong
{
    void OnBingDong();

    void OnCanelBingDong();
}

/// <summary>Can be lifted in a bubble.</summary>
public interface IBuffFly
{
    void OnBuffFly();

    void OnCanelBuffFly();
}

/// <summary>The base of every kind. Its damage goes straight to the stats, so it sets off no further effects.</summary>
public class BuffCommon : BuffData
{
    protected override void OnStart() { }

    protected override void OnFinsh() { }

    protected void Hit(bool force = false) =>
        ToEntity.Nature.HPChange(-(int)Num, null, ToData is HurtColor or int ? (HurtColor)ToData : HurtColor.White, force);
}

/// <summary>A knockback.</summary>
public sealed class BuffRepel : BuffCommon
{
    protected override void OnStart() => ToEntity.Node.Find<IBUFFRepel>()?.OnRepel(Num);
}

public sealed class BuffStun : BuffCommon
{
    private IBuffStun? ToIBuffStun => ToEntity.Node.Find<IBuffStun>();

    protected override void OnStart() => ToIBuffStun?.OnStun();

    protected override void OnFinsh() => ToIBuffStun?.OnCanelStun();
}

/// <summary>A burn, which hits at once and then every second.</summary>
public class BuffFireLong : BuffCommon
{
    private const float HitInterval = 1;

    private float ToTimer { get; set; }

    protected override void OnStart() => ToBuff();

    protected override void OnUpdate(float delayTime)
    {
        if ((ToTimer += delayTime) >= HitInterval)
            ToBuff();
    }

    private void ToBuff()
    {
        ToTimer = 0;
        Hit();
        Completed?.Invoke();
    }
}

/// <summary>The burn whose hits heal the attacker. It runs beside an ordinary burn.</summary>
public sealed class BuffFireLongAddHp : BuffFireLong;

public sealed class BuffLightning : BuffCommon
{
    protected override void OnStart() => Hit();
}

/// <summary>A freeze, which hits as it starts.</summary>
public sealed class BuffBingDong : BuffCommon
{
    private IBuffBingDong? ToIBuffStun => ToEntity.Node.Find<IBuffBingDong>();

    protected override void OnStart()
    {
        ToIBuffStun?.OnBingDong();
        Hit();
        Completed?.Invoke();
    }

    protected override void OnFinsh() => ToIBuffStun?.OnCanelBingDong();
}

public sealed class BuffSlow : BuffCommon
{
    private const float SlowPlayback = 0.5f;

    protected override void OnStart() => SetPace(ToEntity.Nature.toMoveSpeed - ToEntity.Nature.MoveSpeed * Num, SlowPlayback);

    protected override void OnFinsh() => SetPace(ToEntity.Nature.MoveSpeed, 1);

    private void SetPace(float speed, float playback)
    {
        ToEntity.Nature.ChangeSpeed(speed);
        ToEntity.Anim?.Speed = playback;
    }
}

/// <summary>A ride in a bubble, which hits as it bursts.</summary>
public sealed class BuffFly : BuffCommon
{
    private IBuffFly? ToIBuffFly => ToEntity.Node.Find<IBuffFly>();

    protected override void OnStart() => ToIBuffFly?.OnBuffFly();

    protected override void OnFinsh()
    {
        ToIBuffFly?.OnCanelBuffFly();
        Hit(force: true);
    }
}

/// <summary>No request leads to this kind.</summary>
public sealed class BuffAddHp : BuffCommon;
