namespace CrateConvoy.Engine.Ui;

/// <summary>Keeps a canvas that hangs under the camera exactly over the view.</summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The size in pixels that the screens were designed for.</summary>
    public Vector2 Reference = Screen.Size;

    /// <summary>Which side keeps its designed size on a screen of another shape: 0 the width, 1 the height.</summary>
    public float Match;

    protected internal override void OnEnabled() => Fit();

    protected internal override void OnLateFrame() => Fit();

    private void Fit()
    {
        if (Node.Parent?.Find<Camera>() is not { } camera)
            return;

        var ratio = Screen.Size / Reference;
        var pointsPerPixel = MathF.Pow(2, Maths.Lerp(MathF.Log2(ratio.X), MathF.Log2(ratio.Y), Match));
        var scale = new Vector2(pointsPerPixel / camera.PointsPerUnit);
        var widget = Node.GetOrAdd<Widget>();
        if (Node.LocalScale == scale && widget.Offset == camera.Shift)
            return;
        (Node.LocalScale, widget.Offset, widget.Size) = (scale, camera.Shift, Screen.Size / pointsPerPixel);
    }
}
