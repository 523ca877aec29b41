/*
 * Opening, rolling, showing and saving all happen within one call to Reward, so the button that
 * closes the panel only reports, calls back and closes.
 */
namespace CrateConvoy.Game.Screens.Battle.Rewards;

/// <summary>Rolls any number of chests, and shows and saves their contents as one list.</summary>
public sealed class CommonBox : BasePanel
{
    public Button BtnX = null!;
    public CommonReward ToReward = null!;

    public string Key { get; private set; } = "";

    public Action? Completed { get; private set; }

    public static void Reward(List<IntArr[]> reward, Action? completed, string key)
    {
        var panel = UIManager.Instance.OpenPanel<CommonBox>();
        // Must be set before RewardInit, which saves the items under it.
        panel.Key = key;
        panel.RewardInit(reward, completed);
    }

    protected override void OnStart(object[] data) => BtnX.Clicked += Leave;

    protected override void OnClear() { }

    private void RewardInit(List<IntArr[]> reward, Action? completed)
    {
        Completed = completed;
        // A null or empty configuration is logged and skipped, so the others still pay out.
        ToReward.AddReward(AddPropManager.Instance.RollAll(reward));
        ToReward.ShowAllRewardToCombine();
        ToReward.SaveProp(Key);
    }

    private void Leave()
    {
        PostEvent.BoxRewardEnd();
        // Runs while this panel is still open.
        Completed?.Invoke();
        ClosePanel();
    }
}

public sealed class CommonBoxManager : SingleInstance<CommonBoxManager>;

public sealed class CommonBoxEvent : PanelEvent<CommonBoxEvent>;
