namespace CrateConvoy.Game.Screens.Meta.Tabs;

/// <summary>Shows one of the next boss's rewards. Without such a reward it keeps the look of its template.</summary>
public sealed class ShowPropItem : Component
{
    public Image PropImage = null!;
    public Label TextNumber = null!;
    public int Index;

    protected override void OnCreated()
    {
        var reward = BossLevelManager.Instance.GetLevelConfig().ShowReward.ElementAtOrDefault(Index);
        if (reward.array is not [var item, var count, ..] || DataMananger.FindProp(item) is not { } row)
            return;
        PropImage.SetBattleSprite(row.Icon, nativeSize: true);
        TextNumber.ShowGameNumber(count);
    }
}
