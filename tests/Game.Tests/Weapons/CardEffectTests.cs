namespace CrateConvoy.Game.Tests.Weapons;

/// <summary>Takes every card of the table in a real battle, and holds what changes against the number on the card.</summary>
public sealed class CardEffectTests : ArsenalTest
{
    private const int Attack = 1000;
    /// <summary>
    /// Draws enough that the lowest chance on a card, 6 %, off by a quarter lands outside what is allowed by three of
    /// its own standard deviations as well.
    /// </summary>
    private const int Rolls = 12000;

    /// <summary>How far a knock-back moves a robot for each unit of its strength.</summary>
    private const float PushPerStrength = 0.15f;

    private BaseGun _weapon = null!;

    public static TheoryData<WeaponEnum> Holders => [.. Enum.GetValues<WeaponEnum>().Except([WeaponEnum.None])];

    private static BattingPanelManager Record => BattingPanelManager.Instance;

    private EntityNature Stats => _weapon.ToEntity.Nature;

    [GameTheory]
    [MemberData(nameof(Holders))]
    public void Every_card_does_what_it_says(WeaponEnum holder)
    {
        // The skill button, which shows the cost, exists only on a level that offers the weapon.
        DataMananger.Init();
        var level = Math.Max(0, DataMananger.SortLevel.FindIndex(row => row.WeaponList.Contains((int)holder)));
        _weapon = Player.StartTrial(holder == WeaponEnum.HERO ? "HeroGun1" : $"{holder}", new() { Level = level });

        var rows = BuffDataManager.ToWeaponBuff[holder].ToWeaponBuffList;
        Assert.All(rows.GroupBy(row => row.BuffType), type => Assert.Equal([0, 1, 2, 3], type.Select(row => row.BuffLevel)));
        Assert.All(rows, row =>
        {
            ClearRoad();
            LevelSkillManager.ResetCardItemData();
            EventCenter.Broadcast(BuffCardEnum.Refresh);
            Player.Fight(2);
            Stats.ResetNature(Attack, Arsenal.Tough);
            if (!row.TempBuff)
                Arsenal.Take(holder, (BuffType)row.BuffType, row.BuffLevel);

            var (measured, tolerance) = Measure(row);
            Assert.True(
                Math.Abs(measured - row.NumText) <= tolerance,
                $"{(BuffType)row.BuffType} of quality {row.BuffLevel} shows {row.NumText}, but gives {measured}.");
        });
    }

    private static (float, float) Exactly(float value) => (value, 0.2f);

    private static (float, float) Percent(float share) => Exactly(share * 100);

    /// <summary>Waits for damage in the card's colour, and gives its size.</summary>
    private static int ColouredHit(BuffConfigExcelItem row, IEnumerable<Entity> robots)
    {
        var hits = Watch(robots);
        var color = (HurtColor)row.ColorType;
        Assert.NotEqual(HurtColor.White, color);
        Player.FightUntil(() => hits.Exists(hit => hit.Color == color), seconds: 60);
        return hits.Find(hit => hit.Color == color).Damage;
    }

    /// <summary>Gives a temporary card as the slot machine does, and tells by how much that raised a value.</summary>
    private static float Gain(BuffConfigExcelItem row, Func<float> value)
    {
        var before = value();
        LevelSkillCardMsg.Instance.TempLaoHuJiBuffList.Clear();
        LevelSkillCardMsg.Instance.TempLaoHuJiBuffList.Add(LevelSkillCardMsg.CardOf(row));
        LevelSkillCardMsg.Instance.SaveLaoHuJiBuff();
        return value() - before;
    }

    /// <summary>The share of tries that succeed, in percent.</summary>
    private static (float, float) Chance(BuffConfigExcelItem row, Func<bool> attempt) =>
        Chance(row, Enumerable.Range(0, Rolls).Count(_ => attempt()), Rolls);

    /// <summary>
    /// Every chance also wins on one extra draw in 100, so the card's number is read off the successes less that draw.
    /// The count may stray three standard deviations from what the card's chance gives, and no further.
    /// </summary>
    private static (float, float) Chance(BuffConfigExcelItem row, int successes, int tries)
    {
        var odds = Math.Min(1, (row.NumText + 1) / 100f);
        var stray = 3 * MathF.Sqrt(tries * odds * (1 - odds));
        return (row.NumText + (successes - tries * odds) * 100 / tries, MathF.Max(stray, 0.5f) * 100 / tries);
    }

    /// <summary>The number that the card should show, as found in the battle.</summary>
    private (float Value, float Tolerance) Measure(BuffConfigExcelItem row) => (BuffType)row.BuffType switch
    {
        BuffType.FIXED_ATTACK => Percent((float)Strike(AddDummy(9)) / Attack - 1),
        BuffType.FIEXED_ATTACK_SPEED => Percent(1 - _weapon.GetBuffAtkSpeed() / _weapon.AttackSpeed),
        BuffType.FIEXED_HP => Percent((float)Stats.GetMaxHP() / Arsenal.Tough - 1),
        BuffType.FIEXED_ENERGY => Exactly(Discount()),
        BuffType.FIEXED_SKILL => (HeroCardManager.GetSkillAttack(false) * 100f / HeroCardManager.SkillAttack - 100, 1),
        BuffType.FIEXED_ENEMY_SPEED => GreatestSlowing(row),
        BuffType.FIEXED_EXP => Percent(BattingExp.BuffExp),
        BuffType.FIEXED_GOLD => Percent(Record.BuffGold),
        BuffType.FIEXED_GET_ENERGY => EnergyChance(row),
        BuffType.Temp_Gold => Exactly(Gain(row, () => Record.TempGold)),
        BuffType.Temp_Energy => Exactly(Gain(row, () => Record.TempEnergy)),
        BuffType.Temp_HP => Percent(Healing(row)),

        BuffType.Repel or BuffType.Lightning or BuffType.BingDong or BuffType.FireLong or BuffType.FireLongMax_AddHp
            or BuffType.PAOPAO_FLY => StatusChance(row),
        BuffType.Slow => Percent(Slowing()),
        BuffType.FireLongScale => Percent((float)ColouredHit(row, [AddDummy(3)]) / Arsenal.Tough),
        BuffType.DeathBoom => Chance(row, KillExplodes),

        BuffType.FIXED_SAWGUN_ADD => Exactly(BladesOfOneSkill() - 1),
        BuffType.FIXED_FIREGUN_RANGE => Percent(((FireGun)_weapon).ToChildTrriger.Node.Scale.X - 1),
        BuffType.FIXED_SNIPER_BULLET => Exactly(Launches<Bullet>(seconds: 3).Max() - 1),
        BuffType.HuoJian_ConBullet => Exactly(Launches<BoomBullet>(_weapon.AttackSpeed + 0.1f).Sum() - 1),
        BuffType.JIGUANG_SK1 => Exactly(LongestChain() - 1),
        BuffType.DIANZUAN_JITUI_MIAOSHA => (SkillPush() / PushPerStrength, 1),
        BuffType.GONGCHENG_SKILL => Percent(SkillShock(row)),
        BuffType.JIGUANG_SK2 or BuffType.JIGUANG_SK3 or BuffType.HuoJian_Fire => Percent(Afterglow(row) / Attack),
        BuffType.DIANZUAN_BOOM => Blast(row, row.Num * Attack, () => BlowsThatBlast(row)),
        BuffType.HuoJian_FenLie => Blast(row, row.Num * Attack * 0.7f, () => Chance(row, RocketSplits)),
        var type => throw new InvalidOperationException($"Nothing in a battle reads a {type} card."),
    };

    private int Strike(Entity robot)
    {
        var before = robot.Nature.toHp;
        HurtMananger.Instance.HurtAtoB(_weapon.ToEntity, robot, 1, HurtColor.White);
        return before - robot.Nature.toHp;
    }

    private int Discount()
    {
        var cost = Player.FindAll<BattingItem>().Single(button => button.ToWeaponType == _weapon.ToWeaponEnum).UseEnergy;
        Assert.True(cost >= 1, "A skill is never free.");
        return _weapon.SkillEnergy - cost;
    }

    /// <summary>Speed is only taken off in whole units, so the card promises "up to" its number.</summary>
    private static (float, float) GreatestSlowing(BuffConfigExcelItem row)
    {
        var robots = DataMananger.aiConfig.items.Select(robot => robot.Prefab).Distinct()
            .Select(name => Player.AddRobot(name, 9));
        var slowing = robots.Max(robot => 100 - robot.Nature.GetSpeedProgress() * 100);
        Assert.True(slowing <= row.NumText);
        return (slowing, 5);
    }

    private (float, float) EnergyChance(BuffConfigExcelItem row)
    {
        var robot = AddDummy(9);
        return Chance(row, () =>
        {
            Record.TempEnergy = 0;
            HurtMananger.Instance.OnEntityDeath(_weapon.ToEntity, robot, Attack);
            return Record.TempEnergy == 1;
        });
    }

    private float Healing(BuffConfigExcelItem row)
    {
        Stats.HPChange(1 - Stats.toHp);
        return Gain(row, Stats.GetHPScale);
    }

    private (float, float) StatusChance(BuffConfigExcelItem row)
    {
        var robot = AddDummy(9, hp: int.MaxValue / 2);
        return Chance(row, () =>
        {
            robot.Buff.Clear();
            HurtMananger.Instance.PlayBuff(_weapon.ToEntity, robot, Attack);
            return robot.Buff.GetBuffByBaseId(row.BuffType) is not null;
        });
    }

    private float Slowing()
    {
        var robot = Player.AddRobot("Biter", 9, hp: Arsenal.Tough);
        Strike(robot);
        return 1 - robot.Nature.GetSpeedProgress();
    }

    private bool KillExplodes()
    {
        var robot = Player.Find<AIPlayer>() ?? AddDummy(9);
        HurtMananger.Instance.OnEntityDeath(_weapon.ToEntity, robot, Attack);
        var blasts = InFlight<Boom>();
        blasts.ForEach(blast => blast.Despawn());
        return blasts.Count > 0;
    }

    private int BladesOfOneSkill()
    {
        _weapon.UseSkill();
        return CountLaunches<PierceBullet>(seconds: 3).Sum();
    }

    private static List<int> Launches<T>(float seconds) where T : TopBullet
    {
        AddDummy(5);
        return CountLaunches<T>(seconds);
    }

    private static int LongestChain()
    {
        Player.AddCrowd(from: 3);
        Player.FightUntil(() => InFlight<JiGuangBullet>().Count > 0, seconds: 2);
        Player.Fight(0.3f);
        return InFlight<JiGuangBullet>().Count;
    }

    private float SkillPush()
    {
        var robot = AddDummy(4.5f);
        var start = robot.Node.Position.X;
        _weapon.UseSkill();
        Player.Fight(6);
        return robot.Node.Position.X - start;
    }

    private float SkillShock(BuffConfigExcelItem row)
    {
        _weapon.UseSkill();
        var shock = ColouredHit(row, [AddDummy(3)]);
        Player.Fight(2);
        return (float)shock / Attack;
    }

    private static float Afterglow(BuffConfigExcelItem row)
    {
        var damage = ColouredHit(row, [AddDummy(4)]);
        ClearRoad();
        Player.Fight(3);
        return damage;
    }

    /// <summary>The blast must come at its size, and as often as the card says.</summary>
    private static (float, float) Blast(BuffConfigExcelItem row, float damage, Func<(float, float)> chance)
    {
        Assert.Equal(damage, ColouredHit(row, Player.AddCrowd()), tolerance: 1);
        ClearRoad();
        Defuse();
        Player.Frames();
        return chance();
    }

    /// <summary>Lets the drill strike one robot a blow a frame, and counts the blows that set off a blast.</summary>
    private (float, float) BlowsThatBlast(BuffConfigExcelItem row)
    {
        var blows = Watch(AddDummy(2, hp: int.MaxValue / 2));
        var (interval, blasts) = (_weapon.AttackSpeed, 0);
        _weapon.SetAtSpeed(1f / GameDriver.FramesPerSecond);
        for (var frame = 0; blows.Count < Rolls; frame++)
        {
            Assert.True(frame < Rolls * 2, $"The drill struck {blows.Count} times.");
            Player.Frames();
            blasts += Defuse();
        }

        _weapon.SetAtSpeed(interval);
        Assert.All(blows, blow => Assert.Equal(HurtColor.White, blow.Color));
        return Chance(row, blasts, blows.Count);
    }

    /// <summary>Fires one volley without letting time pass, and tells whether its rocket is to split.</summary>
    private bool RocketSplits()
    {
        var flying = InFlight<BoomBullet>();
        ((Gun)_weapon).FireAttack();
        var rocket = Assert.Single(InFlight<BoomBullet>().Except(flying));
        EntityMananger.Instance.RePrefab(rocket.Node);
        rocket.StopRoutines();
        return rocket.Division;
    }

    /// <summary>Puts away the blasts that wait to go off (they hurt only after a delay), and tells how many there were.</summary>
    private static int Defuse()
    {
        var blasts = InFlight<Boom>();
        blasts.ForEach(blast => blast.Despawn());
        return blasts.Count;
    }
}
