/*
 * Tosses up damage numbers on pooled nodes under the canvas's text layer. CreateHurt spawns one at
 * the entity's anchor, and Init writes both labels, books the despawn, launches the body and picks
 * the colours. After that the body carries the number until the delayed despawn takes it back.
 * OnCreated has to fetch the body before Init runs, since the launch uses it.
 */
namespace CrateConvoy.Game.Battle.Views;

/// <summary>A damage number, tossed up from whoever was hit.</summary>
public sealed class Hurt3D : Component
{
    private const int MostAtOnce = 26;

    /// <summary>Seconds that it lives.</summary>
    public float ToDestroy = 1;

    public float Forece = 100;
    public Label ToText = null!;

    /// <summary>The same digits in ink, behind the coloured ones.</summary>
    public Label Backing = null!;

    public TextOutLine ToOutLine = null!;
    public Color Yellow = new(255, 235, 4), Yellow_OutLine = new(255, 235, 4);
    public Color LightPurple = new(228, 134, 255), LightPurple_OutLine = new(228, 134, 255);
    public Color Green = new(0, 255, 0), Green_OutLine = new(0, 255, 0);
    public Color Red = new(255, 0, 0), Red_OutLine = new(255, 0, 0);
    public Color LightBlue = new(57, 198, 255), LightBlue_OutLine = new(57, 198, 255);

    public Body ToRig { get; private set; } = null!;

    public static string GetPath(Entity? entity) => TemplateFolder.Overlays[nameof(Hurt3D)];

    public static void CreateHurt(Entity entity, int hurt, HurtColor color)
    {
        var (layer, anchor) = (Canvas3D.Instance.TextTransform, entity.UITransform!);
        // The count is tested before the spawn, so a hit that finds 26 numbers in the layer takes
        // nothing from the pool and simply shows no number.
        if (layer.Children.Count >= MostAtOnce || LoadPool.Instance.LoadSpawn(GetPath(entity), anchor.Position) is not { } number)
            return;
        number.SetParent(layer);
        (number.LocalScale, number.LocalAngle) = (Vector2.One, anchor.LocalAngle);
        number.Get<Hurt3D>().Init(hurt, color);
    }

    public void Init(int hurt, HurtColor color)
    {
        ToText.Show($"{hurt}");
        Backing.Show($"{hurt}");
        LoadPool.Instance.Despawn(Node, ToDestroy);
        AddForceText();
        ToText.Color = GetColor(color);
    }

    protected override void OnCreated() => ToRig = Node.Get<Body>();

    private void AddForceText()
    {
        // A reused body may still carry the speed of its last flight, which would add to the new
        // toss.
        ToRig.Velocity = Vector3.Zero;
        // With Forece at 100 the push lies between -30 and 30 sideways and between 60 and 100
        // upwards, so numbers fan out but all rise.
        ToRig.AddForce(new Vector3(Rng.Range(-0.3f, 0.3f), Rng.Range(0.6f, 1f), 0) * Forece);
    }

    /// <summary>Also colours the outline, and sends a plain number behind the coloured ones.</summary>
    private Color GetColor(HurtColor color)
    {
        // Only White goes to the back. A value that the switch doesn't list also gets white text,
        // but keeps its place and whatever outline the label had before.
        if (color == HurtColor.White)
            Node.MoveToBack();
        (var text, ToOutLine.OutlineColor) = color switch
        {
            HurtColor.White => (Color.White, Color.Black),
            HurtColor.Yellow => (Yellow, Yellow_OutLine),
            HurtColor.LightPurple => (LightPurple, LightPurple_OutLine),
            HurtColor.Green => (Green, Green_OutLine),
            HurtColor.Red => (Red, Red_OutLine),
            HurtColor.LightBlue => (LightBlue, LightBlue_OutLine),
            _ => (Color.White, ToOutLine.OutlineColor),
        };
        return text;
    }
}
