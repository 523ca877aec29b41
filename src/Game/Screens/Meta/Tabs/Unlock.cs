/*
 * InitUnLock opens the panel and hands it the target button, the feature and a callback. Init then
 * shows the one matching picture and text and starts Announce, which waits, flies the picture to
 * the button and closes the panel with the callback. The waits and the flight use real time, so
 * they don't depend on the game's time scale.
 */
namespace CrateConvoy.Game.Screens.Meta.Tabs;

/// <summary>Announces a new feature, and then flies its picture to the button that opens it.</summary>
public sealed class Unlock : BasePanel
{
    private const int FirstHelpTerm = 930099;
    private const float ShowSeconds = 3;
    private const float FlightSeconds = 1;

    /// <summary>
    /// The value is both the index into Init's pictures and the offset from FirstHelpTerm, so the
    /// order must match both: Shop, 4, shows ShopNode and term 930103.
    /// </summary>
    public enum UnLockState { Copy, Hero, Weapon, Temple, Shop }

    public Node RootMoveNode = null!;
    public Node BossNode = null!;
    public Node HeroNode = null!;
    public Node WeaponNode = null!;
    public Node TempleNode = null!;
    public Node ShopNode = null!;
    public Label TextHelp = null!;

    private Button BtnTemp = null!;
    private Action? Completed;

    public UnLockState ToState { get; private set; }

    public static void InitUnLock(Button target, UnLockState state, Action? completed) =>
        UIManager.Instance.OpenPanel<Unlock>().Init(target, state, completed);

    protected override void OnStart(object[] data) { }

    protected override void OnClear() { }

    private void Init(Button target, UnLockState state, Action? completed)
    {
        (BtnTemp, ToState, Completed) = (target, state, completed);
        Node[] pictures = [BossNode, HeroNode, WeaponNode, TempleNode, ShopNode];
        foreach (var (index, picture) in pictures.Index())
            picture.IsActive = index == (int)state;
        TextHelp.SetLanguage(FirstHelpTerm + (int)state);
        // An announcement still running would otherwise close the panel in the middle of the new
        // one.
        StopRoutines();
        Run(Announce());
    }

    private IEnumerator<Wait> Announce()
    {
        yield return Wait.RealSeconds(ShowSeconds);
        // The button may have gone during the wait; the picture then only scales where it is.
        if (BtnTemp.Exists())
            RootMoveNode.TweenPosition(BtnTemp.Node.Position, FlightSeconds).InRealTime();
        RootMoveNode.TweenScale(1, FlightSeconds).InRealTime();
        yield return Wait.RealSeconds(FlightSeconds);
        ClosePanel(Completed);
    }
}

public sealed class UnlockManager : SingleInstance<UnlockManager>;

public sealed class UnlockEvent : PanelEvent<UnlockEvent>;
