namespace CrateConvoy.Game.Screens.Meta.Heroes;

/// <summary>Presents a hero card beside the selected one: A is the selected hero, B the one shown.</summary>
public sealed class HeroShow : BasePanel
{
    private const int LowestQualityWithEffect = 2;

    public Node GetTitleNode = null!;
    public Node ReadyTitleNode = null!;
    public HeroStage Stage = null!;
    public Button BtnX = null!;
    public Label AttackA = null!;
    public Label HpA = null!;
    public Label BoxNumberA = null!;
    public Label AttackB = null!;
    public Label HpB = null!;
    public Label BoxNumberB = null!;
    public Node AttackArrow = null!;
    public Node HPArrow = null!;
    public Node BoxArrow = null!;
    public Node AttackArrowDown = null!;
    public Node HPArrowDown = null!;
    public Node BoxArrowDown = null!;
    public List<Node> QualityEffect = [];
    public Image ImgTypeIcon = null!;
    public Label TextName = null!;
    public Label TextHelp = null!;

    public Action? ToCompleted { get; private set; }

    /// <param name="prop">The card to present.</param>
    /// <param name="completed">Runs when the player closes the panel.</param>
    /// <param name="titleState">0 for a hero just won, 1 for the preview of an offer.</param>
    public static void OpenNewHero(Prop prop, Action? completed, int titleState) =>
        UIManager.Instance.OpenPanel<HeroShow>().SetInitNewHero(prop, completed, titleState);

    public void SetInitNewHero(Prop prop, Action? completed, int titleState)
    {
        GetTitleNode.IsActive = titleState == 0;
        ReadyTitleNode.IsActive = titleState == 1;
        ToCompleted = completed;
        Stage.Show(prop);
        SetHeroRenderer(prop);
        RandomID.ToSprite(ImgTypeIcon, prop.ToConfig.TypeIcon, true);
        TextName.SetLanguage(prop.ToConfig.Name);
        TextHelp.SetLanguage(prop.ToConfig.Help);
    }

    public void SetHeroRenderer(Prop prop)
    {
        var (a, b) = (HeroNumbers.Of(KitManager.Instance.GetHeroCardProp()), HeroNumbers.Of(prop));
        a.Show(AttackA, HpA, BoxNumberA);
        b.Show(AttackB, HpB, BoxNumberB);
        Mark(b.Attack >= a.Attack, AttackB, AttackArrow, AttackArrowDown);
        Mark(b.Hp >= a.Hp, HpB, HPArrow, HPArrowDown);
        Mark(b.Boxes >= a.Boxes, BoxNumberB, BoxArrow, BoxArrowDown);
        for (var i = 0; i < QualityEffect.Count; i++)
            QualityEffect[i].IsActive = prop.ToConfig.Quality == i + LowestQualityWithEffect;
    }

    protected override void OnStart(object[] data) => BtnX.Clicked += OnCloseClicked;

    protected override void OnClear() => BtnX.Clicked -= OnCloseClicked;

    private static void Mark(bool isAsGood, Label text, Node up, Node down)
    {
        text.Color = isAsGood ? HeroNumbers.Better : HeroNumbers.Worse;
        (up.IsActive, down.IsActive) = (isAsGood, !isAsGood);
    }

    // The panel goes first, since the completion may open it again for the next hero.
    private void OnCloseClicked() => ClosePanel(ToCompleted);
}

public sealed class HeroShowManager : SingleInstance<HeroShowManager>;

public sealed class HeroShowEvent : PanelEvent<HeroShowEvent>;
