namespace CrateConvoy.Playtest.Bench;

/// <summary>
/// The last level, fought without end by six crates at their last stage that hold every card. The fallen robots are
/// replaced at once, every skill fires as soon as it has cooled down, and every draw is played through.
/// </summary>
internal sealed class HeavyBattle
{
    private const int Robots = 40;
    private const int LastLevel = 19;
    private const int PlentyOfEnergy = 99;

    /// <summary>One below the best, so that the draws still have something to offer.</summary>
    private const int CardQuality = 2;

    /// <summary>So that the crowd gets into the reach of the melee weapons.</summary>
    private const int RobotToughness = 6;

    private readonly GameDriver _player;
    private readonly Level _level;
    private readonly WeaponEntity[] _convoy;
    private readonly AIConfigExcelItem[] _robots;
    private readonly List<BattingItem> _buttons;
    private readonly BaseWeapon[] _withoutButton;
    private readonly double[] _skillDue;

    /// <param name="player">Who plays.</param>
    /// <param name="weapons">One for each crate.</param>
    public HeavyBattle(GameDriver player, WeaponEnum[] weapons)
    {
        _player = player;
        var convoy = Start(new(weapons) { Level = LastLevel, WeaponLevel = int.MaxValue, BoxLevel = 8 });
        _level = LevelManager.Instance.CurrentLevel;
        _convoy = [.. convoy.SelfBoxList.Where(crate => crate.ToActive == SelfBoxEnum.Active), convoy.TempSelfHeroCar!];
        _robots = [.. DataMananger.aiConfig.items.Where(row => row.Level == _level.ToConfig.Level)];
        _buttons = player.FindAll<BattingItem>();
        _withoutButton = [.. _convoy.Select(part => part.ToWeapon!)
            .Where(weapon => !_buttons.Exists(button => button.ToWeaponType == weapon.ToWeaponEnum))];
        _skillDue = new double[_withoutButton.Length];

        foreach (var weapon in weapons.Append(WeaponEnum.HERO).Distinct())
        {
            foreach (var card in BuffDataManager.ToWeaponBuff[weapon].ToBuffTypeList.Keys)
                Arsenal.Take(weapon, card, CardQuality);
        }

        foreach (var entity in _convoy.Append<Entity>(player.WaitFor<BuilderEntity>()))
            entity.Nature.ResetNature(entity.Nature.Attack, int.MaxValue / 4);
    }

    /// <summary>False while cards are on offer.</summary>
    public static bool IsFighting => Clock.Scale > 0;

    public int RobotsSent { get; private set; }

    public void PlayFrame(DrawList picture)
    {
        if (IsFighting)
        {
            SendRobots();
            FireSkills();
        }
        else if (UIManager.Instance.GetShowingPanel<LevelSkill>() is { IsClosing: false } draw)
        {
            Touch(draw.ToLevelSkillCard.A.BtnSelect);
        }

        _player.Frame(picture);
    }

    private SelfCollent Start(BattleSetup setup)
    {
        _player.PrepareBattle(setup);

        // The hero's talents have not been bought that would allow so many crates, so the button would refuse.
        EventCenter.Broadcast(LevelEventEnum.LevelStart);
        UIManager.Instance.ClosePanel<BattleDownPanel>();
        UIManager.Instance.ClosePanel<BattleUI>();
        _player.WaitFor<BattingPanel>();
        _player.Frames(2);
        return _player.WaitFor<SelfCollent>();
    }

    /// <summary>Those still fighting: a robot that plays its death no longer counts, so forty are always a threat.</summary>
    public int LivingRobots
    {
        get
        {
            // The building, and the robots that it sends, are children of the same node.
            var (crowd, living) = (_level.ToLevelEnemy.Node.Children, 0);
            for (var i = 0; i < crowd.Count; i++)
            {
                if (crowd[i].Find<AIPlayer>() is { Nature.IsDealth: false })
                    living++;
            }

            return living;
        }
    }

    private void SendRobots()
    {
        var field = _level.ToLevelEnemy.Node;
        for (var living = LivingRobots; living < Robots; living++, RobotsSent++)
        {
            var (row, lane) = (_robots[RobotsSent % _robots.Length], RobotsSent % 3 - 1);
            var place = new Vector3(_level.GetLevelProgress + 4 + RobotsSent % 11 * 0.5f, 1, lane * 0.5f);
            var robot = EntityMananger.Instance.CreateAIEntity(row, field, place)!;
            robot.AIInit(row, -lane);
            robot.Nature.ResetNature(robot.Nature.Attack, robot.Nature.HPMax * RobotToughness);
        }
    }

    private void FireSkills()
    {
        BattingPanelManager.Instance.TempEnergy = PlentyOfEnergy;
        if (_buttons.Find(static button => button.ToCDTimer <= 0) is { } ready)
            Touch(ready.BtnUseSkill);

        for (var i = 0; i < _withoutButton.Length; i++)
        {
            if (Clock.Time < _skillDue[i])
                continue;
            _withoutButton[i].UseSkill();
            _skillDue[i] = Clock.Time + _withoutButton[i].GetSkillCD;
        }
    }

    /// <summary>Taps now and then, without the frames that the driver's own taps would play unmeasured.</summary>
    private void Touch(Button button)
    {
        const int FramesBetweenTaps = 10;

        if (Clock.Frame % FramesBetweenTaps != 0 || GameDriver.FindAim(button.Node) is not { } point)
            return;
        _player.Scene.Input.Press(point);
        _player.Scene.Input.Release(point);
    }
}
