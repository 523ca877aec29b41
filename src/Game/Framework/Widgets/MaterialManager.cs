namespace CrateConvoy.Game.Framework.Widgets;

/// <summary>A way to shade a graphic. One shader draws them all, so there is nothing to load.</summary>
public sealed record UiMaterial(bool IsGray)
{
    public static UiMaterial Default { get; } = new(IsGray: false);

    public void ApplyTo(Graphic graphic) => graphic.IsGray = IsGray;
}

/// <summary>Holds the look of what is locked or disabled.</summary>
public sealed class MaterialManager : SingleTon<MaterialManager>
{
    private UiMaterial? grayMaterial;

    public UiMaterial GetUIGrayMaterial() => grayMaterial ?? InitMaterials();

    public UiMaterial For(bool isGray) => isGray ? GetUIGrayMaterial() : UiMaterial.Default;

    private UiMaterial InitMaterials() => grayMaterial = new(IsGray: true);
}
