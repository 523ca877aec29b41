/*
 * Open passes two terms through the panel's data array, and OnStart reads them back by position,
 * title first and body second, so both ends must keep that order.
 */
namespace CrateConvoy.Game.Screens.Meta.Options;

/// <summary>A page to read, such as the terms of use.</summary>
public sealed class TextPage : BasePanel
{
    public Label TitleText = null!;
    public Label TextBody = null!;
    public Button BtnX = null!;

    public static void Open(string titleTerm, string textTerm) => UIManager.Instance.OpenPanel<TextPage>(titleTerm, textTerm);

    protected override void OnStart(object[] data)
    {
        (TitleText.Term, TextBody.Term) = ((string)data[0], (string)data[1]);
        BtnX.Clicked += Close;
    }

    protected override void OnClear() => BtnX.Clicked -= Close;
}
