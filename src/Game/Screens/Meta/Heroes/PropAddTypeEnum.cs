namespace CrateConvoy.Game.Screens.Meta.Heroes;

/// <summary>The stat that a piece of equipment raises.</summary>
public enum PropAddTypeEnum { None, Attack, SkillAttack, HP }
