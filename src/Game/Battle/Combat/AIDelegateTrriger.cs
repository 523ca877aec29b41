/*
 * Remembers what a robot's feeler is touching, so that other code can ask at any time instead of
 * handling events. Enter and exit both go through Note, which sorts the entity by its type into a
 * list or one of two flags. Init empties all three for a new owner.
 */
namespace CrateConvoy.Game.Battle.Combat;

/// <summary>A feeler that notes the robots, the convoy and the ground that touch it.</summary>
public sealed class AIDelegateTrriger : BaseTrriger
{
    /// <summary>The melee robots in contact. All other robots share one null entry.</summary>
    public List<AIFloorPlayer?> TempCollider { get; } = [];

    public bool IsColliderCollent { get; private set; }

    public bool IsHaveObject { get; private set; }

    public override void Init(Entity? entity)
    {
        base.Init(entity);
        TempCollider.Clear();
        IsColliderCollent = IsHaveObject = false;
    }

    public override void OnEnterTrriger(Entity entity) => Note(entity, isTouching: true);

    public override void OnExitTrriger(Entity entity) => Note(entity, isTouching: false);

    /// <summary>
    /// Not a head count of robots: two melee robots and three others give 3, because the others
    /// share the null entry.
    /// </summary>
    public int GetColliderCount() => TempCollider.Count;

    public bool GetAICollider() => TempCollider.Count > 0;

    public bool GetSelfCollider() => IsColliderCollent;

    public bool GetIsCollider() => GetAICollider() || IsColliderCollent || IsHaveObject;

    private void Note(Entity entity, bool isTouching)
    {
        // Null for a robot of another kind, and that null is what gets listed.
        var walker = entity as AIFloorPlayer;
        switch (entity.EntityType)
        {
            case EntityType.Object: IsHaveObject = isTouching; break;
            case EntityType.SelfCollent: IsColliderCollent = isTouching; break;
            // Exits are matched first, so the case below sees only entries. Removing something
            // that is not listed does nothing, and a repeated entry is not added twice.
            case EntityType.AIPlayer when !isTouching: TempCollider.Remove(walker); break;
            case EntityType.AIPlayer when !TempCollider.Contains(walker): TempCollider.Add(walker); break;
        }
    }
}
