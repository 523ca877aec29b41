namespace CrateConvoy.Game.Framework.Effects;

/// <summary>
/// An outline of so many pixels around the label on its node. Glyphs are distance fields with room around them, so
/// the label's own shading draws it and no quad has to grow.
/// </summary>
public sealed class TextOutLine : Component
{
    private Color outlineColor = Color.White;
    private float outlineWidth;

    [Setting]
    public Color OutlineColor
    {
        get => outlineColor;
        set
        {
            outlineColor = value;
            _Refresh();
        }
    }

    [Setting]
    public float OutlineWidth
    {
        get => outlineWidth;
        set
        {
            outlineWidth = value;
            _Refresh();
        }
    }

    protected override void OnEnabled()
    {
        if (CheckShader())
            _Refresh();
    }

    private bool CheckShader()
    {
        if (Node.Find<Label>() is not null)
            return true;
        Log.Error(Node.Find<Graphic>() is null ? "No Graphic Component !" : "No Material !");
        return false;
    }

    private void _Refresh()
    {
        if (IsLive && Node.Find<Label>() is { } label)
            SetShaderParams(label);
    }

    private void SetShaderParams(Label label) => (label.OutlineColor, label.Outline) = (outlineColor, outlineWidth / label.Size);
}
