/*
 * Turns an item's index into a scroll position and glides there in a coroutine. ScrollToItem
 * starts Scroll, which counts the active children, takes the index as a share of the way, and lets
 * the axis helpers turn that share into a position. One axis moves, and horizontal wins where both
 * are on.
 */
namespace CrateConvoy.Game.Framework.Widgets;

public static class ScrollRectExtensions
{
    /// <summary>Scrolls after the next physics step, so not while game time stands still.</summary>
    public static void ScrollToItem(this ScrollView scrollRect, int itemIndex, float duration, float offect) =>
        scrollRect.Run(Scroll(scrollRect, itemIndex, duration, offect));

    public static int GetScroolCount(this ScrollView scrollRect) =>
        scrollRect.Content.Node.Children.Count(child => child.IsActive);

    public static float CalculateHorizontalPosition(this ScrollView scrollRect, float t) =>
        scrollRect.Content.Size.X > scrollRect.Viewport.Size.X ? 1 - t : 0;

    /// <summary>
    /// The first item maps to 1 and the last to 0; content that fits its viewport gives 0.
    /// </summary>
    public static float CalculateVerticalPosition(this ScrollView scrollRect, float t) =>
        scrollRect.Content.Size.Y > scrollRect.Viewport.Size.Y ? 1 - t : 0;

    private static IEnumerator<Wait> Scroll(ScrollView view, int itemIndex, float duration, float offset)
    {
        yield return Wait.Step;
        var count = view.GetScroolCount();
        // Of 5 items, index 2 lies at 2 / 4 = 0.5. A single item would divide by zero, so it gets
        // 0.
        var share = count < 2 ? 0 : itemIndex / (count - 1f);
        var start = view.Position;
        var target = view.Horizontal ? start with { X = view.CalculateHorizontalPosition(share) + offset }
            : view.Vertical ? start with { Y = view.CalculateVerticalPosition(share) + offset }
            : start;
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.StepLength)
        {
            view.Position = Maths.Lerp(start, target, elapsed / duration);
            yield return Wait.Frame;
        }

        // Lands exactly on the target, also when a duration of zero skips the loop.
        view.Position = target;
    }
}
