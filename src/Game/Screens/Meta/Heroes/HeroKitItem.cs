/*
 * Draws one card from its Prop and handles the tap on it. RefreshChildData stores the Prop and
 * draws, and OnReceived draws again from the same Prop when the cards are told of a change. A tap
 * on an owned card saves the selection, marks the card as seen and notifies the cards; a card with
 * a count of 0 opens the preview instead.
 */
namespace CrateConvoy.Game.Screens.Meta.Heroes;

/// <summary>One card of the hero list. A tap selects the hero, or previews one that the player does not have.</summary>
public sealed class HeroKitItem : ViewItem
{
    private const int StarterCard = 930003;
    private const int TutorialIndex = 1;

    public Button BtnKitChange = null!;
    public Image ImgQuality = null!;
    public Image ImgKit = null!;
    public Label TextName = null!;
    public Node ToUnlock = null!;
    public Node ToUse = null!;
    public Node ToNew = null!;

    public Prop ToProp { get; private set; } = null!;

    /// <summary>
    /// The seen flag is kept in the preferences under one key per card, with 0 for unseen. The
    /// starter card never counts as new.
    /// </summary>
    public static bool IsNewCard(int propType) => propType != StarterCard && Prefs.GetInt(SeenKey(propType), 0) == 0;

    public static void SetNewCard(int propType) => Prefs.SetInt(SeenKey(propType), 1);

    public void Refresh()
    {
        var card = ToProp.ToConfig;
        RandomID.ToHeroCardQuality(ImgQuality, card.Quality);
        RandomID.ToSprite(ImgKit, card.Icon, false);
        TextName.SetLanguage(card.Name);
        ToUnlock.IsActive = ToProp.Number == 0;
        ToUse.IsActive = GameDataManager.GetData.ToKitHeroCard == ToProp.PropType;
        // A card that is not owned shows no new mark, though its flag is still unset.
        ToNew.IsActive = IsNewCard(ToProp.PropType) && ToProp.Number > 0;
    }

    public void SendChangeHeroCard()
    {
        if (ToProp.Number <= 0)
        {
            HeroCardManager.OpenGetHeroCard(ToProp);
            return;
        }

        // The selection and the seen flag must be stored before the cards are notified, since
        // Refresh reads both for its marks.
        KitManager.Instance.SetHeroCard(ToProp.PropType);
        SetNewCard(ToProp.PropType);
        SendAllViewItem();
    }

    public void CheckGuide()
    {
        if (ViewItemIndex == TutorialIndex)
            Guide.ToGuide(BtnKitChange, GuideTool.ToInt(GuideSingleEnum.英雄装备13), false, false, null);
    }

    public override void OnReceived(bool isMine, object[] par) => Refresh();

    protected override void OnAwake() => BtnKitChange.Clicked += SendChangeHeroCard;

    protected override void RefreshChildData(object data)
    {
        base.RefreshChildData(data);
        ToProp = (Prop)data;
        Refresh();
    }

    protected override void OnCompletedAnimtion() => CheckGuide();

    private static string SeenKey(int propType) => $"HeroKitItem_{propType}";
}
