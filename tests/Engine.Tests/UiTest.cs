namespace CrateConvoy.Engine.Tests;

/// <summary>A scene with a screen canvas, and a font whose every letter is half an em wide.</summary>
public abstract class UiTest : SceneTest
{
    private static readonly Page Sheet = new("sheet", 64, 64, () => Stream.Null);
    private static readonly Rect WholePage = new(Vector2.UnitY, Vector2.UnitX);

    protected UiTest()
    {
        var letter = new Glyph(new(Vector2.Zero, new(0.5f, 0.7f)), WholePage, 0.5f);
        var glyphs = new Dictionary<char, Glyph> { ['?'] = letter, [' '] = letter with { Bounds = default } };
        Content.Add(new Font(Font.DefaultName, Sheet, 0.2f, 0.7f, glyphs));
        Canvas = Node.Create("Canvas", Node.Create("Camera").Add<Camera>().Node);
        Canvas.Add<Canvas>();
        Canvas.Add<CanvasScaler>();
    }

    protected Node Canvas { get; }

    protected static Sprite Picture(float border = 0) => new("picture", Sheet, WholePage, new(new(-32), new(32)), new(border));

    protected T Box<T>(Vector2 size, Vector2 at = default, Node? parent = null) where T : Component, new()
    {
        var widget = Node.Create(typeof(T).Name, parent ?? Canvas).Add<Widget>();
        (widget.Size, widget.Offset) = (size, at);
        return widget.Node.Add<T>();
    }

    /// <summary>
    /// Presses at the first point, moves through the others and lets go. Points count from the screen's centre.
    /// </summary>
    protected void Stroke(params Vector2[] points)
    {
        Scene.Input.Press(Screen.Size / 2 + points[0]);
        foreach (var point in points)
        {
            Scene.Input.Move(Screen.Size / 2 + point);
            Frames();
        }

        Scene.Input.Release(Screen.Size / 2 + points[^1]);
        Frames();
    }

    protected Vertex[] Drawn()
    {
        var picture = new DrawList();
        Scene.Draw(picture);
        return [.. picture.Vertices.Select(vertex => vertex with { Position = vertex.Position - Screen.Size / 2 })];
    }
}
