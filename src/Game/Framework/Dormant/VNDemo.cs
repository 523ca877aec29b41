namespace CrateConvoy.Game.Framework.Dormant;

/// <summary>Click handlers that show off the gray look, the toast and a panel with an argument.</summary>
public sealed class VNDemo : Component
{
    public ButtonBase toastButton = null!;

    public void OnClickSetGrayButton() => toastButton.SetButtonEnable(!toastButton.IsEnabled);

    public void OnClickToastButton() => ToastManager.Instance.ShowToast("Test");

    public void OnClickUIButton() => UIManager.Instance.OpenPanel<TestUIPanel>("传入的测试参数");
}

/// <summary>The least that a panel can be: it shows its one argument.</summary>
public sealed class TestUIPanel : PanelBase
{
    public Button? BtnX;

    public override void OnShow(object[] para)
    {
        Node.Child("Bg/Text")!.Get<Label>().Text = $"{para[0]}";
        BtnX?.Clicked += Close;
    }
}
