namespace CrateConvoy.Game.Screens.Meta.Options;

/// <summary>Makes its node a button that shows a fixed message, unless one is already up.</summary>
public sealed class ButtonMsg : Component
{
    [Names(ContentKind.Term)]
    public int LanguageID;

    public Button BtnClick { get; private set; } = null!;

    protected override void OnCreated()
    {
        BtnClick = Node.GetOrAdd<Button>();
        BtnClick.Clicked += () =>
        {
            if (!UIManager.Instance.IsPanelShowing<Msg>())
                Msg.Show(LanguageID);
        };
    }
}
