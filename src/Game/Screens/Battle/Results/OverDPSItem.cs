namespace CrateConvoy.Game.Screens.Battle.Results;

/// <summary>A row of the damage list: a bar that grows to the weapon's share of all damage.</summary>
public sealed class OverDPSItem : ViewItem
{
    private const float FullWidth = 810;

    public Image ToIcon = null!;
    public Node ToBest = null!;
    public Widget ToDps = null!;
    public Label ToDpsNum = null!;

    /// <summary>Seconds that the bar takes to grow.</summary>
    public float Speed = 2.5f;

    public float DealtyProgress = 0.4f;

    public OverDPSItemData ToOverDPSItemData { get; private set; } = null!;

    public float ToProgress { get; private set; }

    /// <summary>How far the bar has grown, 0 to 1.</summary>
    public float Growth { get; private set; }

    public bool StartingMove { get; private set; }

    public void SetDPS() => ToBest.IsActive = ToOverDPSItemData.MVP;

    protected override void RefreshChildData(object data)
    {
        base.RefreshChildData(data);
        var row = ToOverDPSItemData = (OverDPSItemData)data;
        ToIcon.SetBattleSprite(row.Icon, false);
        ToProgress = row.AllDPS == 0 ? 0 : (float)row.DPS / row.AllDPS;
        ToDpsNum.ShowNumber(ToProgress, "0.00%");
        ToBest.IsActive = StartingMove = false;
    }

    protected override void OnCompletedAnimtion() => this.DealtyTimer(DealtyProgress, () => StartingMove = true);

    protected override void OnFrame()
    {
        if (!StartingMove)
            return;
        Growth = Maths.MoveTowards(Growth, 1, Clock.Delta / Speed);
        ToDps.Size = ToDps.Size with { X = Growth * ToProgress * FullWidth };
    }
}
