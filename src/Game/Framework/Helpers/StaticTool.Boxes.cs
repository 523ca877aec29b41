namespace CrateConvoy.Game.Framework.Helpers;

public static partial class StaticTool
{
    /// <summary>The power of the skill of a crate's weapon; 1 for anything else.</summary>
    public static float GetSelfBoxPowser(this Entity? entity) =>
        (entity as SelfBox)?.ToBoxData?.GetWeaponLevelConfig()?.SkillPower ?? 1;
}
