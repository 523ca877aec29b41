namespace CrateConvoy.Game.Battle.Levels;

/// <summary>Puts the convoy on a normal level and sends it from building to building.</summary>
public sealed class LevelPlayer : Component
{
    /// <summary>How far before a building the convoy stops.</summary>
    public int Distance = 11;

    public SelfCollent? Player { get; private set; }

    public void OnSelfHeroMove(Vector3 position) => MoveNextNode(position);

    public void MoveNextNode(Vector3 position) => Player?.Move.Moving(position - Vector3.UnitX * Distance, 1);

    protected override void OnCreated() => BoxMananger.Instance.CurrentLevelType = LevelTypeEnum.Level;

    protected override void OnStarted()
    {
        Player = EntityMananger.Instance.CreateEntity<SelfCollent>(Node, Vector3.Zero);
        EventCenter.AddListener<Vector3>(LevelEnemyEnum.SelfHeroMove, OnSelfHeroMove);
    }

    protected override void OnDestroyed() => EventCenter.RemoveListener<Vector3>(LevelEnemyEnum.SelfHeroMove, OnSelfHeroMove);
}
