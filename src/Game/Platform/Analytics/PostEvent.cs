namespace CrateConvoy.Game.Platform.Analytics;

/// <summary>
/// The catalogue of tracked actions. A caller passes what it alone knows, and the builder reads the rest from the game.
/// Ids, keys and their order are what the back end expects, however little a key's name says about its value.
/// </summary>
public static partial class PostEvent
{
    private static readonly PrefGroup Stored = new("PostEvent_");

    /// <summary>The one map that every builder clears and fills.</summary>
    public static JsonMap EventDictionary { get; } = new();

    public static bool IsLoadEvent { get; private set; }

    /// <summary>Losses on the current level.</summary>
    public static int ForeverFail { get => Stored.Get(0); set => Stored.Set(value); }

    public static int ForeverFailBoss { get => Stored.Get(0); set => Stored.Set(value); }

    /// <summary>Real seconds spent in the game, ever.</summary>
    public static float ForeverTimer { get => Stored.Get(0f); set => Stored.Set(value); }

    /// <summary>Purchases made on the current level.</summary>
    public static int ItemConstNumber { get => Stored.Get(0); set => Stored.Set(value); }

    /// <summary>Purchases made since the last battle began.</summary>
    public static int ItemConstNumberLevel { get => Stored.Get(0); set => Stored.Set(value); }

    private static GameData Data => GameDataManager.GetData;

    private static Level CurrentLevel =>
        LevelManager.Instance.CurrentLevel ?? throw new InvalidOperationException("No level is loaded.");

    private static int LevelNumber => CurrentLevel.ToConfig.Level;

    private static int BossNumber => Data.LevelBossIndex + 1;

    private static LevelTypeEnum LevelType => BoxMananger.Instance.CurrentLevelType;

    private static bool IsBossLevel => LevelType == LevelTypeEnum.BossLevel;

    private static (string, object?) Mode => ("mode_name", IsBossLevel ? "BOSS" : "关卡");

    private static (string, object?) ModeLevel => ("mode_level", LevelNumber);

    private static (string, object?) Fps => ("comat_effectiveness", (int)GAME_FPS.FPS);

    private static (string, object?)[] Standing => [ModeLevel, ("user_level", ForeverFail)];

    /// <summary>Seven events carry the two the other way round, and the back end reads them so.</summary>
    private static (string, object?)[] SwappedStanding => [("mode_level", ForeverFail), ("user_level", LevelNumber)];

    public static void RunTimer() => ForeverTimer += Clock.RealDelta;

    public static void LoadSuccess()
    {
        if (IsLoadEvent)
            return;
        IsLoadEvent = true;
        AnalyticsController.Event("app_home", "_duration", (int)Clock.Time);
    }

    public static void PostFPSLoop() => Send("game_pause", () => [ModeLevel, Fps]);

    public static void ADSLoad() => Send("activity_reset", () => [Activity("广告预加载"), .. SwappedStanding]);

    public static void ADSLoadState(bool success) =>
        Send("activity_complete", () => [Activity("广告加载状态"), ("activity_step_old", Bit(success)), .. SwappedStanding]);

    /// <summary>Whatever goes wrong in reading the game or in sending costs this one event and nothing more.</summary>
    private static void Send(string eventID, Func<(string, object?)[]> properties)
    {
        try
        {
            EventDictionary.Clear();
            EventDictionary.AddRange(properties());
            AnalyticsController.Event(eventID, EventDictionary);
        }
        catch (Exception failure)
        {
            Log.Warning($"【{eventID}】点异常： {failure}");
        }
    }

    /// <summary>The same, for the events that are sent on taps in battle and so make no closure.</summary>
    private static void Send<T>(string eventID, T state, Func<T, (string, object?)[]> properties)
    {
        try
        {
            EventDictionary.Clear();
            EventDictionary.AddRange(properties(state));
            AnalyticsController.Event(eventID, EventDictionary);
        }
        catch (Exception failure)
        {
            Log.Warning($"【{eventID}】点异常： {failure}");
        }
    }

    private static (string, object?) Activity(string name) => ("activity_name", name);

    private static (string, object?) Ui(string name) => ("ui_name", name);

    private static int Bit(bool flag) => flag ? 1 : 0;

    private static string BitText(bool flag) => flag ? "1" : "0";
}
