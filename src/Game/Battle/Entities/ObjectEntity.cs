namespace CrateConvoy.Game.Battle.Entities;

/// <summary>The ground or a wall: walkers stand on it and bullets stop at it.</summary>
public sealed class ObjectEntity : Entity
{
    public override EntityType EntityType => EntityType.Object;
}
