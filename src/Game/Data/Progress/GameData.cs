using System.Text.Json.Serialization;

namespace CrateConvoy.Game.Data.Progress;

/// <summary>All of the player's progress. Fields are saved by name, so renaming one loses it from existing saves.</summary>
public sealed partial class GameData
{
    // Kept for good.
    public bool IsGiveProp;
    public float GameRunTime;
    public bool IsPraise;
    public bool FristGame;
    public int GuideIndex;
    public int ToKitHeroCard;
    public List<Prop> ToAllProp = [];
    public List<PendingGrant> PendingGrants = [];
    public List<Kit> ToAllKit = [];
    public List<Weapon2Data> ToBoxWeaon2 = [];
    public List<WeaponEnum> ToKitWeapon = [];
    public int LevelIndex;
    public int LevelBossIndex;
    public int Money2;

    /// <summary>The sizes of temple batches that are paid for and not drawn yet.</summary>
    public List<int> PaidTempleBatches = [];

    /// <summary>
    /// The shop's offers that were granted, kept with the grants themselves so that one is never had twice or lost.
    /// Null in a save from before they were kept here: the preferences' marks then stand in.
    /// </summary>
    public List<string>? GrantedOffers;

    /// <summary>The daily gems' advertisements left today, kept with the gems they gave. Null as above.</summary>
    public int? DailyDiamondsLeft;

    /// <summary>The temple's advertisement draws left today, kept with the batches they paid for. Null as above.</summary>
    public int? TempleAdsLeft;

    // The current normal level.
    public int LevelAttackNumber;

    /// <summary>The current level is won and the road to the next has begun. A start that finds it set goes on to the next.</summary>
    public bool IsLevelWon;
    public LevelCurrent ToLevel = new();
    public bool FristLevel;
    public int Money;
    public int EnergyLevel;
    public int LastRewardMoney;

    /// <summary>The gold of a lost level, once its panel has shown it, until a pre-battle screen pays it out.</summary>
    public int UnpaidGold;

    public List<BuffGameData> ToBuffGameData = [];
    public List<WeaponStage> ToWeaponStage = [];
    public List<BuffGameData> ToLevelBuff = [];
    [JsonInclude] private List<BoxData> ToBoxDataList = [];

    // The current boss.

    /// <summary>The current boss is beaten and its rewards granted. A start that finds it set goes on to the next boss.</summary>
    public bool IsBossWon;
    public int LevelBossAttackNumber;
    public bool FristBossLevel;
    public int MoneyBoss;
    public int EnergyBossLevel;
    public int LastRewardBossMoney;

    /// <summary>The same for a lost boss battle.</summary>
    public int UnpaidBossGold;

    public bool IsBossUseKey;
    public int BossAllCurrentHurt;
    public int BossMaxHurt;
    public int BossBoxIndex;
    public bool RunedFristBoss;
    public List<BuffGameData> ToBuffBossGameData = [];
    public List<WeaponStage> ToWeaponBossStage = [];
    [JsonInclude] private List<BoxData> ToBoxDataBossList = [];

    private static bool IsOnBossLevel => BoxMananger.Instance.CurrentLevelType == LevelTypeEnum.BossLevel;

    private List<WeaponStage> CurrentStages => IsOnBossLevel ? ToWeaponBossStage : ToWeaponStage;

    public List<BoxData> GetBoxData(LevelTypeEnum type) => type == LevelTypeEnum.BossLevel ? ToBoxDataBossList : ToBoxDataList;

    /// <summary>An index past the end adds one empty crate.</summary>
    public BoxData GetBoxData(int index, LevelTypeEnum type)
    {
        var boxes = GetBoxData(type);
        return index < boxes.Count ? boxes[index] : boxes.Added(new() { Index = index });
    }

    public int GetWeaponStage(int weaponType) =>
        (FindStage(weaponType) ?? CurrentStages.Added(new() { WeaponType = weaponType })).Stage;

    /// <summary>Does nothing for a weapon whose stage was never read.</summary>
    public void SetWeaponStage(int weaponType, int stage) => FindStage(weaponType)?.Stage = stage;

    /// <summary>Records a stage buff, or the new level of one already held.</summary>
    public void AddBuff(BuffConfigExcelItem row)
    {
        var buffs = IsOnBossLevel ? ToBuffBossGameData : ToBuffGameData;
        var held = buffs.FindAll(buff => buff.WeaponType == row.WeaponType && buff.BuffType == row.BuffType);
        held.ForEach(buff => buff.BuffLevel = row.BuffLevel);
        if (held.Count == 0)
            buffs.Add(new(row.WeaponType, row.BuffType, row.BuffLevel));
    }

    private WeaponStage? FindStage(int weaponType) => CurrentStages.Find(entry => entry.WeaponType == weaponType);
}

/// <summary>The stage that a weapon has reached on the current level.</summary>
public sealed class WeaponStage
{
    public int WeaponType;
    public int Stage;
}
