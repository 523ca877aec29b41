using System.Diagnostics.CodeAnalysis;

namespace CrateConvoy.Game.Screens.Meta.Tutorial;

// What the screens call. They offer their buttons whatever the step; the tutorial decides whether to show them.
public sealed partial class Guide
{
    private static readonly Vector2[] ProbeShares = [new(0.5f), new(0.2f), new(0.8f), new(0.2f, 0.8f), new(0.8f, 0.2f)];

    public static GuideSingleEnum CurrentStep => (GuideSingleEnum)GameDataManager.GetData.GuideIndex;

    private static Guide? Showing => UIManager.Instance.GetShowingPanel<Guide>();

    public static bool HaveGuide(int index) => index == CurrentStep.ToInt();

    public static bool PassGuide(int index) => index < CurrentStep.ToInt();

    /// <summary>Offers a button for a step. One that cannot be pressed yet is shown as soon as it can.</summary>
    /// <param name="button">What to frame.</param>
    /// <param name="index">The step.</param>
    /// <param name="isFast">The step is passed as soon as it shows.</param>
    /// <param name="isAllowX">A close button appears after a while.</param>
    /// <param name="completed">Runs when the button is pressed.</param>
    /// <returns>Whether the step now shows.</returns>
    public static bool ToGuide(Button? button, int index, bool isFast = false, bool isAllowX = false, Action? completed = null)
    {
        if (!button.Exists() || GM.ToGMOpen)
            return false;
        var manager = GuideManager.Instance;
        manager.AllGuideList[index] = button;
        if (!button.Node.IsActiveInScene || !HaveGuide(index) || Showing is { ToWeak: false })
            return false;

        ShopManager.Instance.RemovePack();
        UIManager.Instance.ClosePanel<Setting>();
        var offer = new GuideOffer(button, index, isFast, isAllowX, completed);
        manager.Waiting = CanBePressed(button) ? null : offer;
        if (manager.Waiting is not null)
            return false;

        Showing?.Close();
        UIManager.Instance.OpenPanel<Guide>().Init(offer);
        return true;
    }

    /// <summary>
    /// The player has done what a step asks, perhaps before it showed: the step counts as done, and the button, which may
    /// now do something else (a reroll that costs an advertisement), is no longer offered for it. A step that shows
    /// on that very button is left to its own click. Only the steps whose button could otherwise never be framed, or
    /// would frame the wrong thing, are passed so; a step passed unseen is not reported as shown.
    /// </summary>
    public static void Taken(Button button, GuideSingleEnum step)
    {
        var (manager, index) = (GuideManager.Instance, step.ToInt());
        if (manager.AllGuideList.TryGetValue(index, out var offered) && offered == button)
            manager.AllGuideList.Remove(index);
        if (manager.Waiting?.Index == index)
            manager.Waiting = null;
        if (GM.ToGMOpen || !HaveGuide(index) || Showing is { ToWeak: false })
            return;

        GameDataManager.GetData.GuideIndex++;
        manager.CheckNextGuide();
    }

    /// <summary>Points at a button without masking anything, once ever for each key.</summary>
    public static void ToWeakGuide(string key, Button? button, GuideSingleEnum step, float destroyTimer = 0)
    {
        if (!button.Exists() || GM.ToGMOpen || step != CurrentStep || Prefs.GetInt(key, 0) == 1 || Showing is not null)
            return;

        Prefs.SetInt(key, 1);
        var hint = UIManager.Instance.OpenPanel<Guide>();
        hint.InitWeak(button);
        if (destroyTimer > 0)
            hint.DealtyTimer(destroyTimer, hint.Close);
    }

    /// <summary>Whether a click could reach the button, were the tutorial's own overlay not there.</summary>
    public static bool CanBePressed(Button button)
    {
        if (!IsOnScreen(button))
            return false;
        var area = button.Node.Get<Widget>().ScreenBounds;
        foreach (var share in ProbeShares)
        {
            if (Screen.Bounds.Contains(area.At(share)) && Pointer.ClickTarget(area.At(share), Showing?.Node) == button.Node)
                return true;
        }

        return false;
    }

    private static bool IsOnScreen([NotNullWhen(true)] Button? button) => button is { IsLive: true, IsInteractable: true };
}
