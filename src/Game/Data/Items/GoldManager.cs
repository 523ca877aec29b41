namespace CrateConvoy.Game.Data.Items;

/// <summary>Gold that was added, and where and how its flying coins start.</summary>
public record struct AddGoldData(
    int Gold, bool DiyRect = false, Vector3 LocalPosition = default, int X = 0, int Y = 0, int Number = 0);

/// <summary>The three balances: the gold of the normal level, the gold of the boss level, and the gems.</summary>
public sealed class GoldManager : SingleInstance<GoldManager>
{
    public int Gold { get => Data.Money; set => Data.Money = value; }

    public int GoldBoss { get => Data.MoneyBoss; set => Data.MoneyBoss = value; }

    /// <summary>The gems.</summary>
    public int Gold2 { get => Data.Money2; set => Data.Money2 = value; }

    private static GameData Data => GameDataManager.GetData;

    public static bool GoldMeetWith(int number, LevelTypeEnum levelType) => GoldOf(levelType) >= number;

    public static bool Gold2MeetWith(int number) => Data.Money2 >= number;

    public static int GetMixShowGold(int gold, int gold2) => Gold2MeetWith(gold2) ? gold2 : gold;

    public static void SetGoldSprite(Image img) => AtlasSprite.SetBattleSprite(img, "icon_coin", false);

    /// <summary>Always the normal level's gold, whatever is being played.</summary>
    public void ChangeGold(int number, bool eventGold) => Change(ref Data.Money, number, eventGold);

    public void ChangeGold2(int number, bool eventGold) => Change(ref Data.Money2, number, eventGold);

    public void AddGold(AddGoldData data, LevelTypeEnum addEnum)
    {
        if (addEnum is LevelTypeEnum.Level or LevelTypeEnum.BossLevel)
            GoldOf(addEnum) += data.Gold;
        LocalDataManager.SaveSoon();
        EventCenter.Broadcast(GoleEnum.AddGold, data);
    }

    public void UseGold(int number, LevelTypeEnum type, Action? action, Action? fail = null) =>
        Spend(ref GoldOf(type), number, action, fail);

    public void UseGold2(int number, Action? action, Action? fail = null) => Spend(ref Data.Money2, number, action, fail);

    /// <summary>Pays in gems or else in gold, and tells <paramref name="action"/> the name of the currency used.</summary>
    public void UseGoldMix(int gold1, LevelTypeEnum type, int gold2, Action<string>? action, Action? failCompleted = null)
    {
        // Gems pay first, so a gem price of 0 makes the purchase free.
        if (Gold2MeetWith(gold2))
            UseGold2(gold2, () => action?.Invoke("砖石"), Refuse);
        else
            UseGold(gold1, type, () => action?.Invoke("金币"), Refuse);

        void Refuse()
        {
            failCompleted?.Invoke();
            PlayScale();
            AudioManager.Instance.PlaySound("BtnFail");
        }
    }

    /// <summary>Makes the gold counter pulse.</summary>
    public void PlayScale() => EventCenter.Broadcast(GoleEnum.GoldScale);

    private static ref int GoldOf(LevelTypeEnum type) =>
        ref type == LevelTypeEnum.BossLevel ? ref Data.MoneyBoss : ref Data.Money;

    private static void Change(ref int balance, int number, bool announce)
    {
        balance += number;
        LocalDataManager.SaveSoon();
        if (announce)
            EventCenter.Broadcast(GoleEnum.GoldChange);
    }

    private static void Spend(ref int balance, int number, Action? action, Action? fail)
    {
        if (number < 0 || balance < number)
        {
            fail?.Invoke();
            return;
        }

        balance -= number;
        LocalDataManager.SaveSoon();
        action?.Invoke();
        EventCenter.Broadcast(GoleEnum.GoldChange);
    }
}
