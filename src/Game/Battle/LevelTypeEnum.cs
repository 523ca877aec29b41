namespace CrateConvoy.Game.Battle;

/// <summary>The two kinds of level, each with its own half of the progress.</summary>
public enum LevelTypeEnum { Level, BossLevel }
