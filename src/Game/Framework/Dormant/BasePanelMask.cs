namespace CrateConvoy.Game.Framework.Dormant;

/// <summary>An invisible sheet behind a panel's content that catches clicks, and may close the panel on one.</summary>
public sealed class BasePanelMask
{
    public Image? MyMaskImg { get; private set; }

    public void SetMask(BasePanel panel, bool color, bool close, bool rayCast)
    {
        MyMaskImg ??= Create(panel, close);
        (MyMaskImg.Color, MyMaskImg.TakesPointer) = (Color.Clear, rayCast);
        MyMaskImg.Node.MoveToBack();
    }

    private static Image Create(BasePanel panel, bool close)
    {
        var mask = Node.Create("Mask", panel.Node);
        SUiMananger.AddRectTransform(mask);
        var button = mask.Add<Button>();
        if (close)
        {
            button.Clicked += () =>
            {
                button.ClearListeners();
                panel.ClosePanel();
            };
        }

        return mask.Add<Image>();
    }
}

public static class SUiMananger
{
    /// <summary>Stretches a node over its parent.</summary>
    public static Widget AddRectTransform(Node obj)
    {
        var widget = obj.GetOrAdd<Widget>();
        widget.Fill();
        return widget;
    }

    public static Node? GetParentGameObject(BasePanel panel) => panel.Node.Parent;
}
