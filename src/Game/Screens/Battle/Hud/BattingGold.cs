/*
 * Sends gold flying from the place of a drop to the counter and raises the target when it arrives;
 * OnFrame then climbs towards that target. The total itself is kept by BattingPanelManager and
 * read here.
 */
namespace CrateConvoy.Game.Screens.Battle.Hud;

/// <summary>The battle's gold counter. It climbs as the coins reach it.</summary>
public sealed class BattingGold : Subscriber
{
    private const float ClimbRate = 5;
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.2f;

    public Widget GoldNode = null!;
    public Label CurrentText = null!;

    private Action? _onArrived;

    /// <summary>What the counter climbs to.</summary>
    public int TempGold { get; private set; }

    /// <summary>What the counter shows.</summary>
    public int LerpGold { get; private set; }

    protected override void OnCreated()
    {
        Events.Listen<BattingGoldData>(BattingEnum.AddGold, OnAddGold);
        Events.Listen(BattingEnum.AddGoldPush, CatchUp);
    }

    protected override void OnFrame()
    {
        // Rounding up lets the climb finish: from 99 to 100 at a step of 0.08, 99.08 becomes 100,
        // where truncation would stay at 99.
        LerpGold = (int)MathF.Ceiling(Maths.Lerp(LerpGold, TempGold, ClimbRate * Clock.Delta));
        CurrentText.Show($"{LerpGold}");
    }

    private void OnAddGold(BattingGoldData data) =>
        GoldItem.LoadGold(Node, _onArrived ??= OnArrived, data.Position, GoldNode.Offset.WithZ(), data.Dealty);

    private void OnArrived()
    {
        // Ends a running pulse, so that quick arrivals do not tween the scale against each other.
        Tween.KillOn(GoldNode.Node);
        Tween.Sequence(GoldNode.Node.TweenScale(PulseScale, PulseSeconds), GoldNode.Node.TweenScale(1, PulseSeconds));
        CatchUp();
        GoldItem.PlayArrivalSound();
    }

    private void CatchUp() => TempGold = BattingPanelManager.Instance.TempGold;
}
