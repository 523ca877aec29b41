namespace CrateConvoy.Game.Screens.Battle.Hud;

/// <summary>How the running battle ended, if it has.</summary>
public enum GameOverState { None, FailOver, WinNext }

/// <summary>Where in the world gold appeared, and how many seconds its coin waits there.</summary>
public readonly record struct BattingGoldData(Vector3 Position, float Dealty);

/// <summary>The record of the running battle: its gold, energy, clock and outcome.</summary>
public sealed class BattingPanelManager : SingleInstance<BattingPanelManager>
{
    /// <summary>A battle that ends is saved with all that its ending changed.</summary>
    public GameOverState ToGameOverState
    {
        get;
        set
        {
            field = value;
            if (value != GameOverState.None)
                LocalDataManager.SaveSoon();
        }
    }

    /// <summary>Gold picked up in this battle, before bonuses.</summary>
    public int TempGold { get; set; }

    /// <summary>The bonus share of gold that the battle's cards give.</summary>
    public float BuffGold { get; set; }

    /// <summary>Pay-outs are doubled, until a loss panel next opens.</summary>
    public bool X2 { get; set; }

    /// <summary>The next pay-out came from an advertisement.</summary>
    public bool ReawrdX2 { get; set; }

    public int TempEnergy { get; set; }

    public float RunTimer { get; set; }

    public int LastBuilderID { get; set; }

    public Dictionary<WeaponEnum, int> ToSkillNumber { get; } = [];

    public override void Init() => (TempGold, TempEnergy) = (0, 0);

    /// <summary>Adds gold, and flies a coin to the counter after a delay.</summary>
    public void AddGameGold(Vector3 position, int number, float dealty)
    {
        TempGold += number;
        EventCenter.Broadcast(BattingEnum.AddGold, new BattingGoldData(position, dealty));
    }

    /// <summary>Adds gold without a coin.</summary>
    public void AddGameGold(int number)
    {
        TempGold += number;
        EventCenter.Broadcast(BattingEnum.AddGoldPush);
    }

    /// <summary>The battle's gold with the bonuses of cards and hero, not yet doubled.</summary>
    public int GetBattingGold()
    {
        var talent = HeroCardPowerMsg.Instance.GetCurrentCardPowerData()?.GetGold() ?? 0;
        return TempGold + (int)MathF.Ceiling(BuffGold * TempGold) + (int)MathF.Ceiling(talent * TempGold);
    }

    /// <summary>
    /// Keeps the gold of a lost battle with the progress, as its panel shows it or doubles it, so that closing the game
    /// before the next pre-battle screen does not lose it.
    /// </summary>
    public void KeepLostBattleGold()
    {
        UnpaidGold(GameDataManager.GetData, BoxMananger.Instance.CurrentLevelType) = GetBattingGold() * (X2 ? 2 : 1);
        LocalDataManager.SaveSoon();
    }

    /// <summary>
    /// Pays the battle's gold into the balance of the current level type, and gives the amount. A lost battle's gold is
    /// paid as it was kept, by the next pre-battle screen of its own level type, whether or not the game was closed since.
    /// </summary>
    public int AddGoldToGame(LevelTypeEnum screen)
    {
        var data = GameDataManager.GetData;
        ref var unpaid = ref UnpaidGold(data, screen);
        var (gold, type) = unpaid > 0
            ? (unpaid, screen)
            : (GetBattingGold() * (X2 ? 2 : 1), BoxMananger.Instance.CurrentLevelType);
        (ReawrdX2, TempGold, unpaid) = (false, 0, 0);

        if (type == LevelTypeEnum.BossLevel)
            data.LastRewardBossMoney = Math.Max(data.LastRewardBossMoney, gold);
        else
            data.LastRewardMoney = LevelManager.Instance.GetLevelConfig().BasicGold;
        GoldManager.Instance.AddGold(new AddGoldData { Gold = gold }, type);
        return gold;
    }

    /// <summary>Pays and calls back, if there is enough energy. A negative value gives energy.</summary>
    public void UseEnergy(int value, Action? completed = null)
    {
        if (TempEnergy < value)
            return;
        TempEnergy -= value;
        completed?.Invoke();
        EventCenter.Broadcast(BattingEnum.EnergyChange);
    }

    /// <summary>Counts a use of a skill; with <paramref name="init"/> it only lists the weapon.</summary>
    public void AddSkillNumber(WeaponEnum type, bool init) =>
        ToSkillNumber[type] = ToSkillNumber.GetValueOrDefault(type) + (init ? 0 : 1);

    public void SetBuffBattingGold(float k) => BuffGold = k;

    private static ref int UnpaidGold(GameData data, LevelTypeEnum type) =>
        ref type == LevelTypeEnum.BossLevel ? ref data.UnpaidBossGold : ref data.UnpaidGold;
}
