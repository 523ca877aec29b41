namespace CrateConvoy.Game.Weapons.Melee;

/// <summary>The drill's running head, and the long range that goes with it.</summary>
public sealed class DianZuanSkill : Component
{
    public float MoveSpeed = 25;

    /// <summary>The length of the range during the skill.</summary>
    public float ToBoxColliderX = 6.5f;

    /// <summary>The head, with one child for each stage of the drill.</summary>
    public Node ToMoveA = null!;

    /// <summary>Where the head stops, on the barrel's line.</summary>
    public Node ToEndB = null!;

    /// <summary>The drill's range.</summary>
    public Collider ToBoxTrriger = null!;

    /// <summary>The model of the head on show.</summary>
    public Rig? Head;

    /// <summary>One unit long, and stretched from the drill to the head.</summary>
    public Node Shaft = null!;

    private Vector3 InitSize;

    public bool IsRunSkill { get; private set; }

    public void ShowStage(int level) => Head = LevelModels.Switch(ToMoveA, Head, level);

    public void UseSkill()
    {
        IsRunSkill = ToMoveA.IsActive = Shaft.IsActive = true;
        PlaceHead(Vector3.Zero);
        ToBoxTrriger.Size = new(ToBoxColliderX, 1, 1);
    }

    public void EndSkill()
    {
        IsRunSkill = ToMoveA.IsActive = Shaft.IsActive = false;
        ToBoxTrriger.Size = InitSize;
    }

    protected override void OnCreated() => InitSize = ToBoxTrriger.Size;

    protected override void OnFrame()
    {
        if (IsRunSkill)
            PlaceHead(Maths.MoveTowards(ToMoveA.LocalPosition, ToEndB.LocalPosition, MoveSpeed * Clock.Delta));
    }

    private void PlaceHead(Vector3 place)
    {
        ToMoveA.LocalPosition = place;
        Shaft.LocalScale = new(place.Length(), 1);
    }
}
