/*
 * Runs the rating popup, from the star clicks through to the store review or the feedback form. A
 * click on a star repaints the whole row through Rate, and Send picks the destination by the last
 * rating. OnStart stops the game clock, so both buttons must end in Leave, which starts it again
 * before closing.
 */
namespace CrateConvoy.Game.Screens.Meta.Shopping.Dormant;

/// <summary>Asks for a rating. A good one leads to the store's review, a poor one to the feedback form.</summary>
public sealed class PraisePanel : BasePanel
{
    /// <summary>
    /// The highest rating that still goes to feedback: 3 stars open the form, 4 open the review.
    /// </summary>
    private const int MostStarsOfPoorRating = 3;

    public List<Button> Stars = [];
    public Button _BtnOk = null!;
    public Button _BtnX = null!;

    public int Rating { get; private set; }

    protected override void OnAwake()
    {
        foreach (var (index, star) in Stars.Index())
            star.Clicked += () => Rate(index + 1);
        _BtnOk.Clicked += Send;
        _BtnX.Clicked += Leave;
    }

    protected override void OnStart(object[] data)
    {
        Clock.Scale = 0;
        // Set on opening, so leaving without an answer counts too.
        GameDataManager.GetData.IsPraise = true;
        Rate(Stars.Count);
    }

    protected override void OnClear() { }

    private void Rate(int rating)
    {
        Rating = rating;
        foreach (var (index, star) in Stars.Index())
            star.Node.Get<Image>().SetBattleSprite(index < rating ? "icon_star" : "icon_star_empty", false);
    }

    private void Send()
    {
        if (Rating > MostStarsOfPoorRating)
            NativeController.OpenReview();
        else
            Library.Get<Template>(nameof(FeedBackPanel)).Instantiate(UIManager.Instance.Node.Child(nameof(PanelOrder.UpperRoot)));
        Leave();
    }

    private void Leave()
    {
        Clock.Scale = 1;
        ClosePanel();
    }
}

public sealed class PraisePanelManager : SingleInstance<PraisePanelManager>;

public sealed class PraisePanelEvent : PanelEvent<PraisePanelEvent>;
