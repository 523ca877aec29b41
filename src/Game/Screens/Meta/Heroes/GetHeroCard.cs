/*
 * Fills the popup for one card through SetInitNotLockHeroCard, which also switches it on.
 * OnStarted reads once whether the temple tab is open; that state picks which of the two nodes
 * shows and whether the button leads anywhere. The popup hides on close, after a move to the
 * temple, and in any frame in which the guide is showing.
 */
namespace CrateConvoy.Game.Screens.Meta.Heroes;

/// <summary>The preview of a hero that the player does not have yet, with the way to the temple.</summary>
public sealed class GetHeroCard : Component
{
    public Image ImgQuilaty = null!;
    public Label TextName = null!;
    public HeroStage Stage = null!;
    public Button BtnGoTo = null!;
    public Button BtnX = null!;
    public Label Attack = null!;
    public Label Hp = null!;
    public Label BoxNumber = null!;
    public Node GoStateA = null!;
    public Node GoStateB = null!;

    /// <summary>The temple is open.</summary>
    public bool DrawCardState { get; private set; }

    public void SetInitNotLockHeroCard(Prop prop)
    {
        Node.IsActive = true;
        RandomID.ToHeroCardQuality(ImgQuilaty, prop.ToConfig.Quality);
        TextName.SetLanguage(prop.ToConfig.Name);
        Stage.Show(prop);
        HeroNumbers.Of(prop).Show(Attack, Hp, BoxNumber);
    }

    protected override void OnStarted()
    {
        BtnGoTo.Clicked += GoToTemple;
        BtnX.Clicked += Hide;
        DrawCardState = BattleDownPanel.GetIsOpen(BattleDownPanel.TempleTab);
        GoStateA.IsActive = DrawCardState;
        GoStateB.IsActive = !DrawCardState;
    }

    protected override void OnFrame()
    {
        if (UIManager.Instance.IsPanelShowing<Guide>())
            Hide();
    }

    private void GoToTemple()
    {
        // The tap is reported even when the temple is closed; in that case nothing else happens
        // and the popup stays up.
        PostEvent.HeroCardUI("跳转神殿");
        if (!DrawCardState)
            return;
        BattleDownPanel.ChangeCurrent(BattleDownPanel.TempleTab);
        Hide();
    }

    private void Hide() => Node.IsActive = false;
}
