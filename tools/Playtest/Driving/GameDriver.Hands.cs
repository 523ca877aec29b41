namespace CrateConvoy.Playtest.Driving;

// Points are screen points. Nothing here calls a handler: what the pointer cannot reach, the player cannot use.
public sealed partial class GameDriver
{
    /// <summary>How many seconds a player waits for a control to slide in or to be uncovered.</summary>
    private const float ReachPatience = 3;

    /// <summary>A control that moves less than this in a frame is still enough to be hit.</summary>
    private const float StillPoints = 3;

    /// <summary>Where on a control to aim, as shares of its rectangle: the middle, unless that is covered.</summary>
    private static readonly Vector2[] Aims = [new(0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f), new(0.2f, 0.5f), new(0.8f, 0.5f)];

    private Vector2 _pointer;

    /// <summary>Where a node appears, whether it is in the world or on a canvas.</summary>
    public static Vector2 PointOf(Node node) => node.Widget?.ScreenBounds.Center ?? Camera.Main.WorldToScreen(node.Position);

    /// <summary>A point at which the pointer meets the control right now, if there is one.</summary>
    public static Vector2? FindAim(Node control)
    {
        if (!control.IsActiveInScene)
            return null;
        var bounds = control.Widget?.ScreenBounds ?? new(PointOf(control), PointOf(control));
        foreach (var aim in Aims)
        {
            var point = bounds.At(aim);
            if (Screen.Bounds.Contains(point) && Meets(point, control))
                return point;
        }

        return null;
    }

    public static bool CanReach(Component control) => FindAim(control.Node) is not null;

    /// <summary>Waits a moment for a control to be still and within reach, and fails if it is not.</summary>
    public Vector2 Reach(Node control)
    {
        Vector2? last = null;
        for (var frame = 0; frame < ReachPatience * FramesPerSecond; frame++)
        {
            var aim = FindAim(control);
            if (aim is { } point && last is { } before && Vector2.Distance(point, before) < StillPoints)
                return point;
            last = aim;
            Frames();
        }

        throw new PlaytestException($"{control.Path} is out of reach: {WhyUnreachable(control)}.");
    }

    public void Tap(Component control) => Tap(control.Node);

    public void Tap(Node control)
    {
        var point = Reach(control);
        if (Pointer.ClickTarget(point)?.Find<Button>() is { IsWired: false } button)
            throw new PlaytestException($"Nothing listens to {button.Node.Path}.");
        Tap(point);
    }

    /// <summary>Taps the control of that name, which must lie below <paramref name="panel"/>.</summary>
    public void Tap(Component panel, string name) =>
        Tap(panel.Node.Tree().FirstOrDefault(node => node.Name == name && node.IsActiveInScene)
            ?? throw new PlaytestException($"{panel.Node.Path} shows no {name}."));

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Hold(Component control, float seconds) => Hold(Reach(control.Node), seconds);

    public void Hold(Vector2 point, float seconds)
    {
        Press(point);
        Seconds(seconds);
        Release();
    }

    public void Drag(Component control, Vector2 to, float seconds = 0.3f) => Drag(Reach(control.Node), to, seconds);

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        Press(from);
        Move(to, seconds);
        Release();
    }

    public void Press(Vector2 point)
    {
        Scene.Input.Press(_pointer = point);
        Frames();
    }

    public void Move(Vector2 to, float seconds = 0)
    {
        var (from, steps) = (_pointer, Math.Max(1, (int)(seconds * FramesPerSecond)));
        for (var step = 1; step <= steps; step++)
        {
            Scene.Input.Move(_pointer = Vector2.Lerp(from, to, (float)step / steps));
            Frames();
        }
    }

    public void Release()
    {
        Scene.Input.Release(_pointer);
        Frames();
    }

    /// <summary>Turns the wheel over each list that holds the control, until the control is in the list's view.</summary>
    public void ScrollTo(Node control)
    {
        const int MostNotches = 200;

        for (var inner = control; inner.Parent?.FindAbove<ScrollView>() is { } list; inner = list.Node)
        {
            for (var notch = 0; notch < MostNotches && FindAim(control) is null; notch++)
            {
                var view = list.Viewport.ScreenBounds;
                var way = PointOf(control) - view.Center;
                Scene.Input.Scroll(MathF.Sign(list.Vertical ? way.Y : -way.X));
                Move(view.Center, seconds: 0.1f);
            }
        }
    }

    public void Type(TextField field, string text)
    {
        Tap(field);
        Scene.Input.Type(text);
        Frames();
    }

    public void PressKey(char key)
    {
        Scene.Input.PressKey(key);
        Frames();
    }

    private static bool Meets(Vector2 point, Node control) =>
        control.Find<IClickHandler>() is null
            ? Pointer.HitTest(point)?.Node.IsUnder(control) == true
            : Pointer.ClickTarget(point) == control;

    private static string WhyUnreachable(Node control) =>
        !control.IsActiveInScene ? "it is not showing"
        : !Screen.Bounds.Contains(PointOf(control)) ? "it is off the screen"
        : FindAim(control) is not null ? "it keeps moving"
        : Pointer.HitTest(PointOf(control)) is { } cover ? $"the pointer meets {cover.Node.Path} there"
        : "nothing takes the pointer there";
}
