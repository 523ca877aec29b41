namespace CrateConvoy.Game.Battle.Levels;

/// <summary>What a normal level and a boss level share. A root is the only battle object that is not pooled.</summary>
public abstract class LevelRoot : Subscriber
{
    public Node BackgroundNode = null!;

    /// <summary>The root of the battle in progress, of either kind; null between two levels.</summary>
    public static LevelRoot? Current
    {
        get
        {
            LevelRoot root = BoxMananger.Instance.CurrentLevelType == LevelTypeEnum.BossLevel
                ? BossLevelManager.Instance.CurrentLevel
                : LevelManager.Instance.CurrentLevel;
            return root.Exists() ? root : null;
        }
    }

    public LevelBackground? ToLvBackground { get; private set; }

    /// <summary>Null until the root's first frame.</summary>
    public abstract SelfCollent? Convoy { get; }

    /// <summary>Where effects, bullets and explosions hang.</summary>
    public abstract Node Effects { get; }

    /// <summary>The name of the cart's template.</summary>
    public abstract string FloorPrefab { get; }

    protected abstract string Background { get; }

    public static T Create<T>() where T : LevelRoot
    {
        var path = TemplateFolder.Levels[typeof(T).Name];
        var template = ABResourceLoader.LoadAsset<Template>(path)
            ?? throw new KeyNotFoundException($"加载路径为空： {path}");
        return template.Instantiate().Get<T>();
    }

    public void LoadBackground()
    {
        var path = TemplateFolder.Backgrounds[Background];
        ToLvBackground = EntityMananger.Instance.CreatePrefabToAny<LevelBackground>(path, BackgroundNode, Vector3.Zero);
        ToLvBackground?.OnInit();
    }

    public virtual void OnLevelStart()
    {
        UIManager.Instance.OpenPanel<BattingPanel>();
        HeroCardManager.Push();
        EventCenter.Broadcast(LevelEnemyEnum.ReadyStart);
    }

    public void OnFailDestroy()
    {
        UIManager.Instance.ClosePanel<BattingPanel>();
        EntityMananger.Instance.ReturnAllBelow(Node);
        EntityMananger.Instance.ReturnAllBelow(Canvas3D.Instance.Node);
        Node.Destroy();
    }

    protected override void OnStarted()
    {
        Events.Listen(LevelEventEnum.LevelStart, OnLevelStart);
        Events.Listen(GameOverEnum.Destroy, OnFailDestroy);
    }
}
