namespace CrateConvoy.Game.Battle.Enemies;

/// <summary>The prize that rises from a fallen building, and opens the slot machine if the battle is still on.</summary>
public sealed class LaoHuJi_Prop : Component
{
    private const float FlightSeconds = 2.3f;

    protected override void OnEnabled() => this.DealtyTimer(FlightSeconds, static () =>
    {
        if (BattingPanelManager.Instance.ToGameOverState == GameOverState.None)
            UIManager.Instance.OpenPanel<LaoHuJi2>();
    });
}
