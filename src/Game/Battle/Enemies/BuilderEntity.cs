namespace CrateConvoy.Game.Battle.Enemies;

/// <summary>An enemy building. It turns out robots until it falls, and its fall takes them all with it.</summary>
public sealed class BuilderEntity : EnemyEntity
{
    private const int Lanes = 3;
    private const int DebugBatch = 10;
    private const float GoldDelay = 0.15f;
    private const float SlotMachineSeconds = 2.5f;

    /// <summary>Production waits while more than this many enemies, the building among them, are on the field.</summary>
    public int MaxEnemy = 40;

    [Names(ContentKind.Sound)]
    public string AudioDeath = "";

    public float AudioSize = 1;

    /// <summary>The effect that shows it caving in, since the building itself leaves at once.</summary>
    public string Ruin = "";

    /// <summary>From one lane to the next.</summary>
    public float EntityDistance = 0.5f;

    /// <summary>From the building to its door.</summary>
    public int ToOffectX;

    public bool ToDebug;

    /// <summary>Produces nothing.</summary>
    public bool IsTest;

    public ToolWhite? ToWhiteA;
    public ToolWhite? ToWhiteB;

    private readonly Action _readDebugKeys;

    public BuilderEntity() => _readDebugKeys = ReadDebugKeys;

    /// <summary>Speeds up all production and all robots.</summary>
    public static float TimeScale { get; set; } = 1;

    public override EntityType EntityType => EntityType.Build;

    public BuilderConfigExcelItem ToConfig { get; private set; } = null!;

    public IReadOnlyList<BuilderProduceConfigExcelItem> ToConfigProduce { get; private set; } = [];

    public bool IsWaitingCreate { get; private set; }

    /// <summary>The lane used last.</summary>
    public int TempRandom { get; private set; } = -1;

    /// <summary>Rounds away from zero.</summary>
    public static int RoundInt(float number) => (int)(number > 0 ? MathF.Ceiling(number) : MathF.Floor(number));

    public override void Init()
    {
        base.Init();
        InBattle.Listen(GameOverEnum.Start, OnFailStart);
        InBattle.Listen(GameOverEnum.ClearPool, OnFailClear);
        InBattle.Listen<int>(GMEvent.ADD_ENEMY, OnADD_ENEMY);
        InBattle.Listen(GMEvent.PAUSE_ENEMY, OnPAUSE_ENEMY);
        InBattle.Listen(GMEvent.BOOM_BUILDER, OnBOOM_BUILDER);
        InBattle.Listen(GMEvent.Continue_ENEMY, OnContinue_ENEMY);
        IsWaitingCreate = false;
    }

    public void BuilderInit(BuilderConfigExcelItem config)
    {
        ToConfig = config;
        ToConfigProduce = DataMananger.builderMoudleConfig[config.MoudleType];
        Nature.InitExcel(this, atk: 0, config.HP, moveSpeed: 0, config.DeathMoney, exp: 1);
        InitCreateLoop();
    }

    /// <summary>One robot, never in the same lane as the one before.</summary>
    public void CreateAIEntity(int typeAI)
    {
        var door = DoorOf(GetUniqueRandomNumber());
        CreateRobot(typeAI, door, -RoundInt(door.Z));
    }

    /// <summary>One robot outside the production plan, in any lane.</summary>
    public void GMCreate(int typeEnemy) => CreateRobot(typeEnemy, DoorOf(Rng.Range(0, Lanes)), 0);

    public void CreateMoney() => CreatePickup(AIFlyMoney.TemplateName);

    public void CreateMissile() => CreatePickup(AIFlyMissile.TemplateName);

    public override void Nature_HPChangeEvent(int hurt, HurtColor color)
    {
        base.Nature_HPChangeEvent(hurt, color);
        ShowHurt(hurt, color);
        if (hurt >= 0)
            return;
        ToWhiteA?.SetWhite();
        ToWhiteB?.SetWhite();
    }

    public override void Nature_HPDeathEvent(bool force)
    {
        base.Nature_HPDeathEvent(force);
        if (!force)
            Collapse();

        // From here on this object may already be the next building.
        EventCenter.Broadcast(LevelEnemyEnum.BuilderNext);
        EventCenter.Broadcast(LevelEnemyEnum.BoomAIPlayer, force);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        GM.Instance.ToGM(_readDebugKeys);
    }

    private void InitCreateLoop()
    {
        foreach (var row in ToConfigProduce)
            Run(LoopCreateAIEntity(row));
    }

    private IEnumerator<Wait> LoopCreateAIEntity(BuilderProduceConfigExcelItem config)
    {
        yield return Wait.Seconds(config.Dealty / TimeScale);
        if (IsTest)
            yield break;

        for (var wave = 0; wave < config.AIMAX.Length; wave++)
        {
            if (ToDebug)
                Log.Info($"怪物类型： {config.AIType} 进入小循环次数： {config.AIMAX[wave]}");
            yield return Wait.For(CreateAIToConfig((int)config.AIType, config.AIMAX[wave], config.AICD[wave]));
        }
    }

    /// <summary>A wave of robots, <paramref name="distance"/> seconds apart. A wave of none is a pause.</summary>
    private IEnumerator<Wait> CreateAIToConfig(int type, int number, float distance)
    {
        if (number == 0)
            yield return Wait.Seconds(distance / TimeScale);

        for (var (made, timer) = (0, 0f); made < number;)
        {
            yield return Wait.Step;
            if (IsWaitingCreate || Node.Parent!.Children.Count > MaxEnemy || (timer += Clock.Delta) < distance / TimeScale)
                continue;
            CreateAIEntity(type);
            (made, timer) = (made + 1, 0);
            if (ToDebug)
                Log.Info($"怪物类型： {(AIPlayerEnum)type} 时间间隔： {distance}");
        }
    }

    private int GetUniqueRandomNumber()
    {
        var last = TempRandom;
        while (TempRandom == last)
            TempRandom = Rng.Range(0, Lanes);
        return TempRandom;
    }

    private Vector3 DoorOf(int lane) => Node.Position + new Vector3(ToOffectX, 1, (lane - 1) * EntityDistance);

    private void CreateRobot(int type, Vector3 position, int depth)
    {
        var level = LevelManager.Instance.CurrentLevel.ToConfig.Level;
        var row = DataMananger.GetAIConfigToLevelMoudleType(level, (AIPlayerEnum)type);
        if (row is not null)
            EntityMananger.Instance.CreateAIEntity(row, Node.Parent!, position)?.AIInit(row, depth);
    }

    private void CreatePickup(string name)
    {
        var position = Node.Position + new Vector3(ToOffectX + 3, 6, EntityDistance);
        EntityMananger.Instance.CreateAIEntity(name, Node.Parent!, position)?.AINormalInit(0);
    }

    private void Collapse()
    {
        var (position, entities) = (Node.Position, EntityMananger.Instance);
        BattingPanelManager.Instance.AddGameGold(position, Nature.DeathGold, GoldDelay);
        EventCenter.Broadcast(LevelEnemyEnum.BuilderDeath, ToConfig.BuilderID);
        PlayAlone(AudioDeath, AudioSize);
        entities.CreateEffect("effect_baozha_2", position, 1);
        if (Ruin != "")
            entities.CreateEffect(Ruin, position, 1);
        if (ToConfig.LaoHuJi && !LevelManager.Instance.CurrentLevel.ToLevelEnemy.IsLastBuilder())
            entities.CreateEffect("effect_laohuji_prop", position, SlotMachineSeconds);
        AudioManager.Instance.SetVibrate();
    }

    private void OnFailStart()
    {
        StopRoutines();
        TimeScale = 1;
    }

    private void OnADD_ENEMY(int type)
    {
        switch ((AIPlayerEnum)type)
        {
            case AIPlayerEnum.Missile: CreateMissile(); break;
            case AIPlayerEnum.Money: CreateMoney(); break;
            default: GMCreate(type); break;
        }
    }

    private void OnPAUSE_ENEMY() => IsWaitingCreate = !IsWaitingCreate;

    private void OnContinue_ENEMY() => IsWaitingCreate = false;

    private void OnBOOM_BUILDER() => Nature.GoDie(force: false);

    /// <summary>
    /// Keypad digits 0 to 5 add the enemy type of that number, and 9 brings the building down. They are the keypad's,
    /// because a stray press of the number row must not change a battle.
    /// </summary>
    private void ReadDebugKeys()
    {
        for (var type = AIPlayerEnum.Near; type <= AIPlayerEnum.Missile; type++)
        {
            if (!Input.KeyPressed(Input.Keypad((int)type)))
                continue;
            for (var left = type < AIPlayerEnum.Money ? DebugBatch : 1; left > 0; left--)
                OnADD_ENEMY((int)type);
        }

        if (Input.KeyPressed(Input.Keypad(9)))
            OnBOOM_BUILDER();
    }
}
