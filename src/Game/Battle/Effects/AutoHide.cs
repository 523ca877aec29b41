namespace CrateConvoy.Game.Battle.Effects;

/// <summary>Hides its node a while after each showing.</summary>
public sealed class AutoHide : Component
{
    public float AutoHideTimer = 1;

    protected override void OnEnabled() => this.DealtyTimer(AutoHideTimer, () => Node.IsActive = false);
}
