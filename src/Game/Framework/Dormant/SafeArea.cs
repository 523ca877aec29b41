namespace CrateConvoy.Game.Framework.Dormant;

/// <summary>Keeps its node within the part of the screen that nothing covers. In a window that is all of it.</summary>
public sealed class SafeArea : Component
{
    public Widget Panel { get; private set; } = null!;

    public Rect LastSafeArea { get; private set; }

    public void Refresh()
    {
        if (Screen.Bounds != LastSafeArea)
            ApplySafeArea(Screen.Bounds);
    }

    public void ApplySafeArea(Rect r)
    {
        LastSafeArea = new(
            r.Min + new Vector2(SafeAreaValue.Left, SafeAreaValue.Top),
            r.Max - new Vector2(SafeAreaValue.Right, SafeAreaValue.Bottom));
        (Panel.AnchorMin, Panel.AnchorMax) = (LastSafeArea.Min / Screen.Size, LastSafeArea.Max / Screen.Size);
    }

    protected override void OnCreated()
    {
        Panel = SUiMananger.AddRectTransform(Node);
        Refresh();
    }
}

/// <summary>Further insets of the safe area, in screen points.</summary>
public static class SafeAreaValue
{
    public static int Left { get; set; }

    public static int Top { get; set; }

    public static int Right { get; set; }

    public static int Bottom { get; set; }
}
