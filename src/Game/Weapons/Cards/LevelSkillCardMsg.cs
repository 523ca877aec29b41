namespace CrateConvoy.Game.Weapons.Cards;

/// <summary>Draws battle cards from the card table, and gives the player those that are taken.</summary>
public sealed class LevelSkillCardMsg : SingleInstance<LevelSkillCardMsg>
{
    private const int SpinCards = 3;
    private const int SpinParamRow = 2;
    private const string TakeSound = "Huixue";
    private const float EffectSeconds = 1;

    private static readonly WeaponPositionEnum[] BoxPositions =
        [WeaponPositionEnum.Left_Near, WeaponPositionEnum.Center_Middle, WeaponPositionEnum.Right_Far];

    /// <summary>The rows of the wanted quality from the last filtering, whether their weapon is in play or not.</summary>
    public List<BuffConfigExcelItem> TempBuffList { get; } = [];

    /// <summary>The cards of the slot machine's spin; null for a reel that found none.</summary>
    public List<BuffGameData?> TempLaoHuJiBuffList { get; } = [];

    private readonly List<BuffGameData> _taken = [];
    private readonly List<WeaponEnum> _inPlay = [];

    private static SelfCollent? Convoy => LevelManager.Instance.CurrentLevel?.ToLevelPlayer.Player;

    public static BuffGameData CardOf(BuffConfigExcelItem row) => new(row.WeaponType, row.BuffType, row.BuffLevel);

    /// <summary>A quality by the plain weights of the battle's level.</summary>
    public int GetQuality()
    {
        var row = BattingExp.CurrentConfig;
        return CardQuality.Roll(row.WeightSSS, row.WeightSS, row.WeightS, row.WeightA);
    }

    /// <summary>The rows of any quality that fit the loadout and are neither held nor in <paramref name="passList"/>.</summary>
    /// <remarks>Without <paramref name="notRepeatType"/>, a better quality of such a card is still on offer.</remarks>
    public List<BuffConfigExcelItem> GetNotEqualBuffConfig(
        List<BuffGameData?> passList, int quality, bool isTempbuff, bool notRepeatType)
    {
        // Plain loops over kept lists: three cards are dealt from the whole table at every level-up.
        _taken.Clear();
        _taken.AddRange(GameDataManager.GetData.ToLevelBuff);
        foreach (var card in passList)
        {
            if (card is not null)
                _taken.Add(card);
        }

        _inPlay.Clear();
        foreach (var position in BoxPositions)
        {
            if (BoxMananger.Instance.GetWeaponTypeIsLock(position))
                _inPlay.Add(WeaponManager.GetWeaponType(position));
        }

        _inPlay.Add(WeaponEnum.HERO);

        TempBuffList.Clear();
        List<BuffConfigExcelItem> fitting = [];
        foreach (var row in DataMananger.buffConfig.items)
        {
            if (row.TempBuff != isTempbuff || IsTaken(row, notRepeatType))
                continue;
            if (row.BuffLevel == quality)
                TempBuffList.Add(row);
            if (_inPlay.Contains((WeaponEnum)row.WeaponType))
                fitting.Add(row);
        }

        return fitting;
    }

    /// <summary>A card of that quality by weight; failing that, one for a weapon not in play; failing that, any.</summary>
    public BuffGameData GetBuffSingle(List<BuffConfigExcelItem> list, int quality)
    {
        var exact = list.FindAll(row => row.BuffLevel == quality);
        return CardOf(exact switch
        {
            [] => AnyOf(TempBuffList.Count > 0 ? TempBuffList : list),
            [var only] => only,
            _ => CardQuality.Pick([.. exact.Select(row => (float)row.TypeWeight)]) is { } place ? exact[place] : AnyOf(exact),
        });

        static BuffConfigExcelItem AnyOf(List<BuffConfigExcelItem> rows) => rows[Rng.Range(0, rows.Count)];
    }

    private bool IsTaken(BuffConfigExcelItem row, bool notRepeatType)
    {
        foreach (var card in _taken)
        {
            if (card.WeaponType == row.WeaponType && card.BuffType == row.BuffType
                && (notRepeatType || card.BuffLevel >= row.BuffLevel))
                return true;
        }

        return false;
    }

    public BuffGameData? RandomBuffToPosition(List<BuffGameData?> passList, int quality, bool isTempbuff, bool notRepeatType) =>
        GetNotEqualBuffConfig(passList, quality, isTempbuff, notRepeatType) is [_, ..] rows ? GetBuffSingle(rows, quality) : null;

    public void SaveBuff(BuffGameData buff)
    {
        BuffCardMsg.Instance.AddSaveBuff(buff);
        AudioManager.Instance.PlaySingleSound(TakeSound);
        try
        {
            foreach (var carrier in CarriersOf((WeaponEnum)buff.WeaponType))
                EntityMananger.Instance.CreateEffect("effect_skill_buff", carrier.Node.Position, EffectSeconds, carrier.Node, 1);
        }
        catch (Exception failure)
        {
            Log.Error($"buff特效加载失败 {failure}");
        }
    }

    /// <summary>Spins the slot machine: three different cards, some of which act only once.</summary>
    public List<BuffGameData?> GetLaoHuJiBuff()
    {
        TempLaoHuJiBuffList.Clear();
        var lastingPercent = DataMananger.paramConfig.items[SpinParamRow].ParamInt[0];
        for (var i = 0; i < SpinCards; i++)
        {
            var quality = GetQuality();
            var isTemporary = Rng.Range(0, 100) >= lastingPercent;
            TempLaoHuJiBuffList.Add(RandomBuffToPosition(TempLaoHuJiBuffList, quality, isTemporary, notRepeatType: true)
                ?? RandomBuffToPosition(TempLaoHuJiBuffList, quality, isTempbuff: true, notRepeatType: true));
        }

        return TempLaoHuJiBuffList;
    }

    public void SaveLaoHuJiBuff()
    {
        foreach (var card in TempLaoHuJiBuffList.OfType<BuffGameData>())
        {
            if (card.GetConfig()!.TempBuff)
                UseOnce(card);
            else
                SaveBuff(card);
        }
    }

    /// <summary>Heals the crates and the hero by a share of their full health.</summary>
    public void AddAllHP(float value)
    {
        if (Convoy is not { } convoy)
            return;
        Entity?[] allEntity = [.. convoy.SelfBoxList, convoy.TempSelfHeroCar];
        foreach (var entity in allEntity)
        {
            if (entity?.Nature is not { IsDealth: false, WhosYourDaddy: false } nature)
                continue;
            nature.HPChange((int)(nature.GetMaxHP() * value), null, HurtColor.White, false);
            EntityMananger.Instance.CreateEffect("effect_huixue", entity.Node.Position, EffectSeconds, null, 1);
        }
    }

    private static IEnumerable<Entity> CarriersOf(WeaponEnum weapon) => Convoy switch
    {
        null => [],
        var convoy when weapon == WeaponEnum.HERO => convoy.TempSelfHeroCar.Exists() ? [convoy.TempSelfHeroCar] : [],
        var convoy => convoy.GetSortSelfBox()
            .Where(box => box.ToActive == SelfBoxEnum.Active && box.ToBoxData?.WeaponType == weapon),
    };

    private void UseOnce(BuffGameData card)
    {
        switch ((BuffType)card.BuffType)
        {
            case BuffType.Temp_HP: AddAllHP(card.Num); break;
            case BuffType.Temp_Energy: BattingPanelManager.Instance.UseEnergy(-(int)card.Num); break;
            case BuffType.Temp_Gold: BattingPanelManager.Instance.AddGameGold((int)card.Num); break;
            case var other: Log.Warning($"老虎机有未识别的临时buff类型： {other}"); break;
        }
    }
}
