namespace CrateConvoy.Game.Screens.Battle.Results;

/// <summary>The damage list of a loss panel. Once its bars have grown, it crowns the best weapon.</summary>
public sealed class OverDPS : Component
{
    public BaseScrollView ToDPSList = null!;
    public float CheckDistance = 0.1f;
    public float Dealty = 0.4f;
    public List<OverDPSItem> DPSList = [];

    /// <summary>Keeps hand-placed cells in the order of their growth. Our lists come sorted and do without.</summary>
    public IEnumerator<Wait> LoopCheckSort()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckDistance);
            CheckSort();
        }
    }

    protected override void OnStarted() => Run(Fill());

    private IEnumerator<Wait> Fill()
    {
        yield return Wait.Seconds(Dealty);
        ToDPSList.RefreshPrefabs(GameOverPanelManager.Instance.GetList());
        PostEvent.Fail();

        var cells = ToDPSList.ListData.Cast<OverDPSItem>().ToList();
        if (cells is not [var first, ..])
            yield break;
        yield return Wait.Seconds(first.AnimDistance * cells.Count + first.Speed);
        cells.ForEach(cell => cell.SetDPS());
    }

    private void CheckSort()
    {
        DPSList.Sort((a, b) => b.Growth.CompareTo(a.Growth));
        for (var i = 0; i < DPSList.Count; i++)
            DPSList[i].Node.SiblingIndex = i;
    }
}
