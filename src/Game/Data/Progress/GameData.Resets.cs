/*
 * Resets progress at three scopes: a won level, a beaten boss or the whole campaign. Each public
 * method combines the private clearing helpers with resets of its own. The level's crates, weapon
 * stages and buffs are held apart from the boss's, so moving on in one leaves the other's in
 * place. Nothing here asks for a save, so the changed fields reach the file with the next write.
 */
namespace CrateConvoy.Game.Data.Progress;

// Moving on to the next level or boss also resets what other features keep in the preferences about the old one.
public sealed partial class GameData
{
    private const int ChestTutorialStep = 6;

    private static readonly string[] LevelCounters =
    [
        "IsRunedLaoHuJi", "GameOverBoxLength_MaxDistance", "PostEvent_ForeverFail", "PostEvent_ItemConstNumber",
        "LevelProgress_Current", "AIFlyMissileNumber", "AIFlyMoneyNumber", "BattingExp_CurrentExp", "BattingExp_EnemyNumber",
        "LevelSkillCard_Legend", "LevelSkillCard_FristAdsToLevelA", "LevelSkillCard_FristAdsToLevelB",
        "LevelSkillCard_FristAdsToLevelC", "LevelSkill_OpenNumber", "LevelSkill_RandomNumber", "BoxMananger_HaveAddBox",
    ];

    /// <summary>
    /// Apart from the counters because these are reset through SetFloat; a new key belongs in the
    /// list that matches its type.
    /// </summary>
    private static readonly string[] LevelAmounts =
    [
        "LevelSkillCard_WeightA", "LevelSkillCard_WeightS", "LevelSkillCard_WeightSS", "LevelSkillCard_WeightSSS",
        "BattingExp_LevelUpTime",
    ];

    /// <summary>Forgets the normal level that was just won.</summary>
    public void InitLevel()
    {
        ClearLevelHalf();
        FristLevel = false;

        Array.ForEach(LevelCounters, key => Prefs.SetInt(key, 0));
        Array.ForEach(LevelAmounts, key => Prefs.SetFloat(key, 0));
        // Restarts at 1, so this key cannot join the counters that go to 0.
        Prefs.SetInt("BattingExp_Level", 1);
        // Until the guide reaches this step the flag outlives the level: at GuideIndex 5 it stays,
        // at 6 it is cleared.
        if (GuideIndex >= ChestTutorialStep)
            Prefs.SetInt("BoxReward_ToHaveReward", 0);
        Log.Info("抽卡权重，保底清除");

        规则配置.ToBADNumber = 0;
        规则配置.ToAdsNumber = -1;
        ShopCheckPack.RunNumber = 0;
        ClearBattleRecord();
    }

    /// <summary>Forgets the boss that was just beaten. The count of attempts and the best damage run on.</summary>
    public void InitBossLevel()
    {
        MoneyBoss = EnergyBossLevel = LastRewardBossMoney = BossAllCurrentHurt = BossBoxIndex = 0;
        IsBossUseKey = RunedFristBoss = false;
        ClearBossLoadout();

        Prefs.SetInt("IsRunedLaoHuJiBoss", 0);
        Prefs.SetInt("PostEvent_ForeverFailBoss", 0);
        Prefs.SetFloat("BossBoxLength_MaxBossHP", 0);

        BossGameOverManager.Instance.BossHPCurrent = 0;
        ClearBattleRecord();
    }

    /// <summary>Starts the campaign over.</summary>
    public void Init()
    {
        ClearLevelHalf();
        ClearBossLoadout();
        Money2 = LevelIndex = LevelBossIndex = GuideIndex = ToKitHeroCard = 0;
        IsGiveProp = false;
        ToAllProp.Clear();
        ToAllKit.Clear();
        Prefs.SetInt("PostEvent_ItemConstNumber", 0);
    }

    /// <summary>
    /// Both records live in the panel managers rather than in the progress, so a level and a boss
    /// share them.
    /// </summary>
    private static void ClearBattleRecord()
    {
        BattingPanelManager.Instance.TempGold = 0;
        GameOverPanelManager.Instance.ClearDPS();
    }

    private void ClearLevelHalf()
    {
        Money = EnergyLevel = LastRewardMoney = LevelAttackNumber = 0;
        // This is a new object, whereas the lists below are emptied in place: a reference to the
        // old ToLevel still shows the old chests.
        ToLevel = new();
        ToBoxDataList.Clear();
        ToWeaponStage.Clear();
        ToBuffGameData.Clear();
        ToLevelBuff.Clear();
    }

    private void ClearBossLoadout()
    {
        ToBoxDataBossList.Clear();
        ToWeaponBossStage.Clear();
        ToBuffBossGameData.Clear();
    }
}
