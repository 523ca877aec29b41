namespace CrateConvoy.Game.Battle;

/// <summary>The colour of a damage number.</summary>
public enum HurtColor { White, Yellow, LightPurple, Green, Red, LightBlue }
