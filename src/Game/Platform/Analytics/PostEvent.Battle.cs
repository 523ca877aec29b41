/*
 * Builds the events of a battle, from its start through nodes, skills and card draws to the win or
 * loss and the screens that follow. Each public method gives Send an event name and a function
 * that lists keys and values, taken from its arguments and from the managers' current state.
 * Groups such as Stage and Equipment keep shared keys alike across events. Batting raises the
 * saved attempt count that Win reads later. A panel that reports its opening as activity_reward
 * reports its closing as activity_complete.
 */
namespace CrateConvoy.Game.Platform.Analytics;

// Before, in and after a battle.
public static partial class PostEvent
{
    private static BattingPanelManager Battle => BattingPanelManager.Instance;

    /// <summary>
    /// Gives 0 when there is no current building or it is no longer alive.
    /// </summary>
    private static int BuildingId =>
        CurrentLevel.ToLevelEnemy.CurrentBuilder is { IsAlive: true } building ? building.ToConfig.BuilderID : 0;

    /// <summary>
    /// Opens the start, fail and win events, so that these can be compared by the same keys.
    /// </summary>
    private static (string, object?)[] Stage => [Mode, ("mode_currentnum", BossNumber), ModeLevel];

    /// <summary>
    /// Takes up activity_step_old, activity_param1 and activity_param3; the start and win events
    /// that spread it put their other values under different keys.
    /// </summary>
    private static (string, object?)[] Equipment =>
        [("activity_step_old", Data.ToKitHeroCard), ("activity_param1", GetKitLevel()), ("activity_param3", GetWeaponLevel())];

    private static (string, object?)[] CardDraw =>
        [ModeLevel, ("mode_level_progress", LevelSkill.OpenNumber), ("mode_level_score", ForeverFail)];

    /// <summary>
    /// The fail count comes from the caller and not from ForeverFail. The timer is cut to whole
    /// units, so 12.9 is sent as 12.
    /// </summary>
    public static void BattleUI(string name, int join, int failNumber, int max) => Send("game_revive", () =>
    [
        ("mode_name", name), ("mode_difficulty", join), ("mode_currentnum", BossNumber), ModeLevel,
        ("_current_gold", GoldManager.Instance.Gold), ("_active_duration", (int)ForeverTimer), ("mode_level_score", failNumber),
        Fps,
        ("activity_step_old", Data.ToKitHeroCard), ("activity_param1", GetKitLevel()),
        ("model_level_param1", GoldManager.Instance.Gold2), ("model_level_param2", max),
    ]);

    /// <summary>Also counts the attempt in the saved progress.</summary>
    public static void Batting()
    {
        Send("game_start", () =>
        {
            // Called before the list is built because its out values are used in it, apart from
            // the returned text.
            var boxes = GetBoxLevelEvent(LevelType, out var boxLevel, out var boxNumber);
            return
            [
                .. Stage, ("mode_level_maxscore", Bit(!(IsBossLevel ? Data.FristBossLevel : Data.FristLevel))),
                ("mode_level_score", Attempts(LevelType)++), ("model_level_param1", boxNumber), ("activity_param2", boxLevel),
                ("activity_mode", boxes), ("combat_attribute", $"{EnergyLevel.GetEnergy(LevelType)}"), .. Equipment,
            ];
        });
        Data.FristBossLevel = true;
    }

    /// <summary>
    /// The building's id travels as mode_level_progress, the key under which Fail sends the last
    /// building, so the two events can be matched.
    /// </summary>
    public static void BuilderNodes(int builderID, string boxState, float useTimer, int nodeMoney) => Send("game_progress", () =>
    [
        ModeLevel, ("mode_level_progress", builderID), ("mode_level_answer", boxState),
        ("activity_mode", GetBattingNowBoxLevel()),
        ("activity_param2", GetBuilderSkillNumber()), ("_duration", (int)useTimer), ("_current_gold", nodeMoney), Fps,
    ]);

    public static void UseSkill(int nowPostion) => Send("game_continue", () =>
    [
        Mode, ModeLevel, ("mode_level_progress", nowPostion), ("mode_level_skin", GetBuilderSkillNumber()),
        ("mode_level_error", BuildingId), ("mode_level_score", ForeverFail), Fps,
    ]);

    /// <summary>
    /// The flag is turned round: activity_step_old holds the bit for "not clicked".
    /// </summary>
    public static void PropEvent(string propName, int moneyNumber, bool click, int number) => Send("activity_start", () =>
    [
        Activity(propName), ("activity_step_old", Bit(!click)), ("activity_step_old2", number),
        ("activity_step_old3", moneyNumber),
        ("mode_level_progress", BuildingId), .. SwappedStanding,
    ]);

    /// <summary>
    /// Several keys change meaning with the level type. In a boss level model_level_param3 is the
    /// progress in percent, cut to a whole number (0.375 gives 37), and model_level_param4 the best
    /// percentage; otherwise they hold the current and the greatest distance.
    /// </summary>
    public static void Fail() => Send("game_fail", () =>
    [
        .. Stage, ("_duration", (int)Battle.RunTimer), ("_current_gold", Battle.GetBattingGold()),
        ("mode_level_score", Losses(LevelType)), ("mode_level_progress", Battle.LastBuilderID), Fps,
        ("mode_level_skin", GetBuilderSkillNumber()), ("model_level_param1", 0),
        ("model_level_param2", GameOverPanelManager.Instance.MaxDPSWeaponType),
        ("model_level_param3", (int)(IsBossLevel ? BossGameOverManager.Instance.Progress * 100 : GameOverBoxLength.ToCurrentMi)),
        ("model_level_param4", IsBossLevel ? BestBossPercent() : GameOverBoxLength.MaxMi),
        ("model_level_param5", CopyBoss.GetNextHurtIndex()), ("activity_step_old2", BattingExp.Level),
    ]);

    /// <summary>
    /// Boxes, energy, attempts and losses follow the type passed in, whereas Stage reads its values
    /// for itself. Batting has already counted this attempt, so a count below 2 marks a win at the
    /// first try. Each card in ToLevelBuff needs a configuration, since a null one would throw
    /// here.
    /// </summary>
    public static void Win(LevelTypeEnum type) => Send("game_complete", () =>
    [
        .. Stage, ("_duration", (int)Battle.RunTimer), ("_active_duration", (int)ForeverTimer),
        ("activity_mode", GetBoxLevelEvent(type, out _, out _)), ("combat_attribute", $"{EnergyLevel.GetEnergy(type)}"),
        ("activity_param2", GetBuilderSkillNumber()), ("mode_level_maxscore", Bit(Attempts(type) < 2)),
        ("mode_level_score", Losses(type)), .. Equipment,
        ("activity_param4", Barred(Data.ToLevelBuff.Select(card => card.GetConfig()!.id))),
        ("activity_step_old2", BattingExp.Level),
    ]);

    public static void FailPanelOpen() =>
        Send("activity_reward", () => [Activity("结算界面打开"), ModeLevel, ("activity_step_old", Battle.GetBattingGold())]);

    /// <summary>
    /// activity_step_old holds the gold in the opening event but the doubled-reward bit in this
    /// one, so read it together with the activity name.
    /// </summary>
    public static void FailPanelClose(bool rewardX2) =>
        Send("activity_complete", () => [Activity("结算界面关闭"), ModeLevel, ("activity_step_old", Bit(rewardX2))]);

    public static void OverNextGameStart(int nnumber) =>
        Send("activity_reward", () => [Activity("通关转化界面"), ModeLevel, ("activity_step_old", nnumber)]);

    public static void OverNextGameEnd() => Send("activity_complete", () => [Activity("通关转化界面关闭"), ModeLevel]);

    public static void BoxReward() => Send("activity_reward", () => [Activity("关卡宝箱界面"), ModeLevel]);

    public static void BoxRewardEnd() => Send("activity_complete", () => [Activity("关卡宝箱界面关闭"), ModeLevel]);

    /// <summary>
    /// The boss screens send the boss number as mode_level, where the normal result screens use
    /// ModeLevel.
    /// </summary>
    public static void BossGameOver(int gold) =>
        Send("activity_reward", () => [Activity("boss结算界面打开"), ("mode_level", BossNumber), ("activity_step_old", gold)]);

    public static void BossGameOverClose(int state) =>
        Send("activity_complete", () => [Activity("boss结算界面关闭"), ("mode_level", BossNumber), ("activity_step_old", state)]);

    public static void BossBox() => Send("activity_reward", () => [Activity("boss宝箱界面"), ("mode_level", BossNumber)]);

    public static void BossBoxClose() => Send("activity_complete", () => [Activity("boss宝箱界面关闭"), ("mode_level", BossNumber)]);

    public static void GameOpenState(int state) =>
        Send("activity_reward", () => [Activity("开场动画"), ("activity_step_old", state), .. SwappedStanding]);

    public static void BuffCardOpen(WeaponEnum type) =>
        Send("activity_reward", () => [Activity("buff选择界面打开"), ("activity_step_old", (int)type), .. SwappedStanding]);

    public static void BuffCardClose(WeaponEnum type, int buffID) => Send("activity_complete", () =>
        [Activity("buff选择界面关闭"), ("activity_step_old", (int)type), ("activity_step_old2", buffID), .. SwappedStanding]);

    /// <summary>
    /// The weapon type sits between the two points: start in activity_step_old, type in
    /// activity_step_old2, end in activity_step_old3.
    /// </summary>
    public static void BoxDragEnd(int startPoint, int endPoint, WeaponEnum type) => Send("activity_complete", () =>
    [
        Activity("箱子拖动结束"), ("activity_step_old", startPoint), ("activity_step_old2", (int)type),
        ("activity_step_old3", endPoint), .. SwappedStanding,
    ]);

    public static void LevelCardUp() => Send("game_stuck", () =>
        [ModeLevel, .. Numbered(ForeverFail, BattingExp.Level, BattingExp.EnemyNumber, (int)BattingExp.LevelUpTime)]);

    public static void LevelCardOpen(int buffA, int buffB, int buffC) => Send("game_round_start", () =>
    [
        ModeLevel, ("mode_level_difficulty", BattingExp.Level), ("mode_level_progress", LevelSkill.OpenNumber),
        ("mode_level_score", ForeverFail), ("mode_level_star", LevelSkillCard.BuffLeve), .. Numbered(buffA, buffB, buffC),
    ]);

    /// <summary>
    /// The state goes into mode_level_error, the key that LevelCardRandom uses for the card's
    /// position.
    /// </summary>
    public static void LevelCardClose(int state, int buffA, int buffB, int buffC) =>
        Send("game_round_complete", () => [.. CardDraw, ("mode_level_error", state), .. Numbered(buffA, buffB, buffC)]);

    public static void LevelCardRandom(int position, int free, int number, int lastType, int currentType) =>
        Send("game_skip", () => [.. CardDraw, ("mode_level_error", position), .. Numbered(free, number, lastType, currentType)]);

    /// <summary>
    /// Keys follow the order of the arguments: Numbered(7, 9) gives model_level_param1 = 7 and
    /// model_level_param2 = 9. A value put in the middle would shift the later ones to other keys,
    /// so add new ones at the end.
    /// </summary>
    private static IEnumerable<(string, object?)> Numbered(params int[] values) =>
        values.Select((value, index) => ($"model_level_param{index + 1}", (object?)value));

    /// <summary>
    /// Returns a reference into the saved data, so the ++ in Batting changes the stored counter
    /// itself. The event carries the value from before the increase: a first attempt sends 0 and
    /// leaves 1.
    /// </summary>
    private static ref int Attempts(LevelTypeEnum type) =>
        ref type == LevelTypeEnum.BossLevel ? ref Data.LevelBossAttackNumber : ref Data.LevelAttackNumber;

    private static int Losses(LevelTypeEnum type) => type == LevelTypeEnum.BossLevel ? ForeverFailBoss : ForeverFail;

    /// <summary>
    /// The cast comes before the division, as whole numbers would otherwise give 0 for any damage
    /// below full HP. Damage of 30 against 120 HP gives 25. Needs the configuration of a boss
    /// level.
    /// </summary>
    private static int BestBossPercent() => (int)((float)Data.BossMaxHurt / BossLevelManager.Instance.GetLevelConfig().HP * 100);
}
