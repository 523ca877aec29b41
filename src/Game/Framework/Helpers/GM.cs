namespace CrateConvoy.Game.Framework.Helpers;

/// <summary>The gate that debug actions pass through.</summary>
public sealed class GM : SingleInstance<GM>
{
    public static bool ToGMOpen { get; set; }

    public void ToGM(Action? action) => action?.Invoke();
}
