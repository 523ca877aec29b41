namespace CrateConvoy.Game.Battle.Enemies;

/// <summary>What a building can send out. The last two are pickups.</summary>
public enum AIPlayerEnum { Near, Far, Fly, Boss, Money, Missile }
