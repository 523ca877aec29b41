namespace CrateConvoy.Game.Battle.Convoy;

/// <summary>The cart, drawn as one half in front of the crates and one behind them.</summary>
public sealed class FloorCar : Component
{
    public Rig LAnim = null!;
    public Rig RAnim = null!;

    public void PlayRun() => Play("walk", "walk2");

    public void PlayIdle() => Play("idle", "idle2");

    private void Play(string front, string back)
    {
        FsmManager.PlayAnim(LAnim, front, force: true, loop: true);
        FsmManager.PlayAnim(RAnim, back, force: true, loop: true);
    }
}
