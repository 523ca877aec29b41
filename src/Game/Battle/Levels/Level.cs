namespace CrateConvoy.Game.Battle.Levels;

/// <summary>A level of the campaign: the convoy, a row of buildings, and a difficulty that grows along the road.</summary>
public sealed class Level : LevelRoot
{
    public bool DEBUG;
    public LevelPlayer ToLevelPlayer = null!;
    public LevelEnemy ToLevelEnemy = null!;
    public Node EffectTransform = null!;

    public LevelConfigExcelItem ToConfig { get; private set; } = null!;

    public IReadOnlyList<DifficultyConfigExcelItem> LevelDifficultyConfig { get; private set; } = [];

    /// <summary>How far the convoy has come: its x in the world.</summary>
    public float GetLevelProgress => Convoy is { IsAlive: true } convoy ? convoy.Node.Position.X : 0;

    public override SelfCollent? Convoy => ToLevelPlayer.Player;

    public override Node Effects => EffectTransform;

    public override string FloorPrefab => ToConfig.FloorPrefab;

    protected override string Background => ToConfig.Background;

    private float Share => GetLevelProgress / ToLevelEnemy.MaxDistance;

    private int DifficultyIndex => Math.Clamp((int)(Share * LevelDifficultyConfig.Count), 0, LevelDifficultyConfig.Count - 1);

    public void Init(LevelConfigExcelItem config)
    {
        ToConfig = config;
        LevelDifficultyConfig = DataMananger.difficultyConfig[config.MoudleType];
        LoadBackground();
        ToLevelEnemy.Init(config);
    }

    public override void OnLevelStart()
    {
        ReClearData();
        base.OnLevelStart();
    }

    /// <summary>Starts the card draws afresh.</summary>
    public void ReClearData()
    {
        LevelSkill.OpenNumber = 0;
        LevelSkillCard.RefreshWeight();
    }

    /// <summary>The share by which the HP of a robot spawned now is raised.</summary>
    public float GetLevelDifficulty(out int current)
    {
        current = DifficultyIndex;
        var add = LevelDifficultyConfig[current].Add;
        if (DEBUG)
        {
            Log.Info($"主角前进米： {(int)GetLevelProgress} 进度比： {(int)(Share * 100)}% 表索引： {current}"
                + $" 附加值关卡： {ToConfig.Difficulty} 附加值进度：{add}");
        }

        return ToConfig.Difficulty + add;
    }

    public float GetLevelDifficultyAttack() => LevelDifficultyConfig[DifficultyIndex].AddAttack;
}
