namespace CrateConvoy.Game.Battle.Views;

public enum ToolWhiteEnum { SKELETON, SPRITE }

/// <summary>Flashes its node's picture white when it is hit: a rig brightly and briefly, a sprite more gently.</summary>
public sealed class ToolWhite : Component
{
    public ToolWhiteEnum ToWhiteType;

    /// <summary>How much of the flash shows. What is hit without pause would otherwise lose its colours for good.</summary>
    public float Strength = 1;

    public float ToMaxWhiteLerp => ToWhiteType == ToolWhiteEnum.SKELETON ? 0.7f : 0.3f;

    public float ToSpeed => ToWhiteType == ToolWhiteEnum.SKELETON ? 4 : 1.4f;

    public bool IsRunWhite { get; private set; }

    /// <summary>The flash is past its peak.</summary>
    public bool IsLerp1 { get; private set; }

    public float ToWhiteLerp { get; private set; }

    private Visual? ToMesh => field ??= Node.Find<Visual>();

    public void SetWhite() => (IsRunWhite, IsLerp1) = (true, false);

    public void SetReset()
    {
        (ToWhiteLerp, IsRunWhite) = (0, false);
        SetLerp();
    }

    protected override void OnFrame()
    {
        if (IsRunWhite)
            UpdateSetWhite();
    }

    private void UpdateSetWhite()
    {
        ToWhiteLerp = Maths.MoveTowards(ToWhiteLerp, IsLerp1 ? 0 : ToMaxWhiteLerp, Clock.Delta * ToSpeed);
        if (IsLerp1 && ToWhiteLerp <= 0)
            IsRunWhite = IsLerp1 = false;
        else
            IsLerp1 |= ToWhiteLerp >= ToMaxWhiteLerp;
        SetLerp();
    }

    private void SetLerp()
    {
        if (ToMesh is null)
            Log.Warning("Set Tool White Fail");
        else
            ToMesh.Flash = ToWhiteLerp * Strength;
    }
}
