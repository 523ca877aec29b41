namespace CrateConvoy.Game.Screens.Meta.Options;

/// <summary>A short message that closes itself after a moment of game time.</summary>
public sealed class Msg : BasePanel
{
    public Label MsgText = null!;
    public float MoveSpeed = 300;
    public Node? MovePosition;
    public float DestroyTimer = 1;

    /// <summary>A message that is already up takes the new text and keeps its timer.</summary>
    public static void Show(string term) => UIManager.Instance.OpenPanel<Msg>().MsgText.SetLanguage(term);

    public static void Show(int term) => Show(term.ToString());

    /// <summary>Shows a term with its {0} filled in.</summary>
    public static void Show(int term, object argument) =>
        UIManager.Instance.OpenPanel<Msg>().MsgText.SetTerm($"{term}", argument);

    protected override void OnStart(object[] data) => this.DealtyTimer(DestroyTimer, Close);

    protected override void OnClear() { }
}

public sealed class MsgManager : SingleInstance<MsgManager>;

public sealed class MsgEvent : PanelEvent<MsgEvent>;
