/*
 * Sets up a boss fight from one config row and starts it on the level start event. Init stores the
 * row first, because the background, floor and boss paths are all read from it. The convoy is
 * created when the root starts, and the boss by LoadBoss, at the latest when the level starts.
 */
namespace CrateConvoy.Game.Battle.Levels;

/// <summary>A boss level: the convoy stands still and faces one boss.</summary>
public sealed class LevelBoss : LevelRoot
{
    public Node PlayerNode = null!;
    public Node EnemyNode = null!;

    public BossConfigExcelItem ToConfig { get; private set; } = null!;

    public SelfCollent? Player { get; private set; }

    public AIBigBoss? AIBossEntity { get; private set; }

    public override SelfCollent? Convoy => Player;

    public override Node Effects => EnemyNode;

    public override string FloorPrefab => ToConfig.FloorPrefab;

    protected override string Background => ToConfig.Background;

    public void Init(BossConfigExcelItem config)
    {
        ToConfig = config;
        LoadBackground();
    }

    public void LoadBoss()
    {
        var path = TemplateFolder.Enemies[ToConfig.BossPath];
        // May yield null, in which case the level runs on without a boss.
        AIBossEntity = EntityMananger.Instance.CreatePrefabToAny<AIBigBoss>(path, EnemyNode, Vector3.Zero);
        AIBossEntity?.InitAIBoss(ToConfig);
        AIBossEntity?.Init();
    }

    public override void OnLevelStart()
    {
        // A start that cuts the convoy's entry short comes before the entry has called the boss.
        if (AIBossEntity is null)
            LoadBoss();
        base.OnLevelStart();
        AIBossEntity?.StartAttack();
    }

    /// <summary>
    /// LevelRoot.Current reads this type to choose which manager's level to return.
    /// </summary>
    protected override void OnCreated() => BoxMananger.Instance.CurrentLevelType = LevelTypeEnum.BossLevel;

    protected override void OnStarted()
    {
        // Created before the base class subscribes to the start event, so the convoy is requested
        // before OnLevelStart can be triggered by it.
        Player = EntityMananger.Instance.CreateEntity<SelfCollent>(PlayerNode, Vector3.Zero);
        base.OnStarted();
    }
}
