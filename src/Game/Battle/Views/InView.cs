namespace CrateConvoy.Game.Battle.Views;

/// <summary>Keeps its node at one x of the view, wherever the camera looks. The sky is only one screen wide.</summary>
public sealed class InView : Component
{
    /// <summary>From the centre of the view.</summary>
    public float X;

    protected override void OnLateFrame() => Node.Position = Node.Position with { X = Camera.Main.ViewCenter.X + X };
}
