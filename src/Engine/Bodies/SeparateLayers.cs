namespace CrateConvoy.Engine.Bodies;

/// <summary>Lets a scene's template say which physics layers do not meet.</summary>
public sealed class SeparateLayers : Component
{
    /// <summary>Pairs of layer numbers: "9,9 5,0".</summary>
    public Vector2[] Pairs = [];

    protected internal override void OnCreated()
    {
        foreach (var pair in Pairs)
            Physics.Separate((int)pair.X, (int)pair.Y);
    }
}
