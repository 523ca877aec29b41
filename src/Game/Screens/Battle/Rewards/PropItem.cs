namespace CrateConvoy.Game.Screens.Battle.Rewards;

/// <summary>One item of a reward list. A hero that the player has never had stops time and presents itself.</summary>
public sealed class PropItem : ViewItem
{
    private const float RevealPause = 0.5f;

    public Image ImgQuality = null!;
    public Image Icon = null!;
    public Label TextNumber = null!;
    public Label TextName = null!;

    /// <summary>One effect for each quality, from 1 up.</summary>
    public List<Node> QuilatyList = [];

    public bool IsEffect = true;

    /// <summary>The "already owned" badge.</summary>
    public Node? ToHaveCard;

    public Node? HeroCardEffect;
    public Node HeroCardReady = null!;
    public Node Card = null!;
    public float DealtyEffect;
    public float DealtyEffectDistance = 0.2f;

    /// <summary>Seconds for which a new hero's card shows before its own panel opens; 0 for no reveal.</summary>
    public float HeroDealty = 1;

    public Prop ToProp { get; private set; } = null!;

    /// <summary>How often the cell has been bound.</summary>
    public int EffectNumber { get; private set; }

    public bool IsRepeat { get; private set; }

    private bool IsHero => ToProp.ToConfig.EqualType == ItemCategory.HeroCard;

    private Node? QualityEffect => QuilatyList.ElementAtOrDefault(ToProp.ToConfig.Quality - 1);

    protected override void RefreshChildData(object data)
    {
        var prop = (Prop)data;
        if (prop == ToProp)
            return;
        if (EffectNumber > 0)
        {
            AnimDealty = AnimDistance = 0;
            // A report that fails must not leave the cell showing the item that it replaced.
            try
            {
                PostEvent.CommonGetPropRepeat(ToProp.PropType, prop.PropType, prop.Number);
            }
            catch (Exception failure)
            {
                Log.Error($"通用抽卡打点异常 {failure}");
            }
        }

        ToProp = prop;
        var row = prop.ToConfig;
        if (EffectNumber++ == 0 && IsEffect)
            Run(ToDealtyEffect());
        HeroCardEffect?.IsActive = IsHero && row.Quality > 1;
        IsRepeat = IsHero && PropManager.GetPropItem(prop.PropType).Number > 0;
        base.RefreshChildData(data);
        RandomID.ToArmsQuality(ImgQuality, row.Quality);
        Icon.SetBattleSprite(row.Icon, false);
        TextName.SetLanguage(row.Name);
        ToHaveCard?.IsActive = IsRepeat;
        if (IsRepeat)
            TextNumber.Text = "";
        else
            TextNumber.ShowGameNumber(prop.Number);
    }

    protected override void OnCompletedAnimtion()
    {
        base.OnCompletedAnimtion();
        if (HeroDealty > 0 && IsHero && !IsRepeat)
            Run(DealtyHero());
        if (IsEffect)
            QualityEffect?.IsActive = false;
    }

    private IEnumerator<Wait> ToDealtyEffect()
    {
        yield return Wait.Seconds(DealtyEffect);
        yield return Wait.Seconds(DealtyEffectDistance * ViewItemIndex);
        QualityEffect?.IsActive = true;
    }

    private IEnumerator<Wait> DealtyHero()
    {
        var reveals = Node.FindAbove<CommonReward>()!.HeroReveals;
        reveals.Add(this);
        Clock.Scale = 0;
        (Card.IsActive, HeroCardReady.IsActive) = (false, true);
        while (reveals[0] != this)
            yield return Wait.Frame;

        yield return Wait.RealSeconds(RevealPause);
        Card.IsActive = true;
        yield return Wait.RealSeconds(HeroDealty);
        var wasSeen = false;
        HeroShow.OpenNewHero(ToProp, () => wasSeen = true, 0);
        yield return Wait.Until(() => wasSeen);
        yield return Wait.RealSeconds(RevealPause);

        reveals.Remove(this);
        if (reveals.Count == 0)
            Clock.Scale = 1;
    }
}
