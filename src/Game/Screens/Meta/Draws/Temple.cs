namespace CrateConvoy.Game.Screens.Meta.Draws;

/// <summary>The temple tab. Its two ten-draws share one place: the one for an advertisement shows only when gems are short.</summary>
public sealed class Temple : BasePanel
{
    public Label TextGold = null!;
    public TempleCard X10 = null!;
    public TempleCard X3 = null!;
    public Label PityText = null!;

    /// <summary>The term of the guarantee's text, with places for the count and the prize.</summary>
    public string PityInit { get; private set; } = "";

    public void OnPlayEndAnim()
    {
        var showsAdvertisement = X3.MeetCondition() & !X10.MeetCondition();
        X10.Node.IsActive = !showsAdvertisement;
        X3.Node.IsActive = showsAdvertisement;
        OnPityText();
    }

    public void OnPityText()
    {
        var row = TempleManager.GetCurrentLevelConfig();
        PityText.SetTerm(PityInit, row.PityCount - TempleManager.DrawCardNumber, Language.Text($"{row.PityLanguage}"));
    }

    protected override void OnAwake() => PityInit = PityText.Term;

    protected override void OnStart(object[] data)
    {
        EventCenter.AddListener(GoleEnum.GoldChange, ShowGems);
        EventCenter.AddListener(TempleEnum.PlayEndAnim, OnPlayEndAnim);
        ShowGems();
        OnPlayEndAnim();
    }

    protected override void OnClear()
    {
        EventCenter.RemoveListener(GoleEnum.GoldChange, ShowGems);
        EventCenter.RemoveListener(TempleEnum.PlayEndAnim, OnPlayEndAnim);
    }

    private void ShowGems() => GameStaticTool.ToGold2(TextGold);
}

public sealed class TempleEvent : PanelEvent<TempleEvent>;
