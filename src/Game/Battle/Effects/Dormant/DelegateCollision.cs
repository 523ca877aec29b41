namespace CrateConvoy.Game.Battle.Effects.Dormant;

/// <summary>Takes its node's contacts, and does nothing with them.</summary>
public sealed class DelegateCollision : Component;
