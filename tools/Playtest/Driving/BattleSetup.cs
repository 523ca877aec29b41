namespace CrateConvoy.Playtest.Driving;

/// <summary>A battle to set up: where it is fought, and with one crate for each weapon, from the bottom up.</summary>
public sealed record BattleSetup(params WeaponEnum[] Weapons)
{
    /// <summary>The campaign's level, from 0.</summary>
    public int Level { get; init; }

    /// <summary>A boss, from 0, in place of the level.</summary>
    public int? Boss { get; init; }

    /// <summary>Levels past the end of their table count as its last.</summary>
    public int WeaponLevel { get; init; }

    public int BoxLevel { get; init; } = 1;

    /// <summary>Fight on the first campaign level that offers all the weapons, in place of <see cref="Level"/>, so that each has its skill button.</summary>
    public bool OnTheirLevel { get; init; }

    /// <summary>A hero's gun: the convoy is piloted by a hero whose kit carries it.</summary>
    public string? HeroGun { get; init; }
}

/// <summary>Takes a player who is past the tutorial straight to a battle, and through it.</summary>
public static class Battles
{
    /// <summary>Launches the game and waits on the pre-battle screen, with the convoy in place.</summary>
    public static SelfCollent PrepareBattle(this GameDriver player, BattleSetup setup)
    {
        player.LaunchAtHome(progress => Arm(progress, setup), setup.Level);
        if (setup.Boss is not null)
            player.EnterBoss();

        var convoy = player.WaitFor<SelfCollent>();
        player.WaitUntil(() => convoy.IsSetCameraTarget);
        return convoy;
    }

    /// <summary>Launches the game and returns once the battle runs.</summary>
    public static SelfCollent StartBattle(this GameDriver player, BattleSetup setup)
    {
        player.PrepareBattle(setup);
        return player.PressStart();
    }

    /// <summary>Starts the battle from either pre-battle screen.</summary>
    public static SelfCollent PressStart(this GameDriver player)
    {
        player.WaitUntil(() => player.Find<BattleUIBoss>() is not null || player.Find<BattleUI>() is not null);
        player.Tap(player.Find<BattleUIBoss>()?.BtnStart ?? player.Find<BattleUI>()!.BtnStart);
        player.WaitUntil(() => player.Find<SelfHeroCar>() is { IsStart: true });
        return player.Find<SelfCollent>()!;
    }

    /// <summary>Plays until the condition holds, passing up every card on offer so that the battle never waits.</summary>
    public static void FightUntil(this GameDriver player, Func<bool> condition, float seconds = 300) =>
        player.WaitUntil(() => DeclineCards() && condition(), seconds, "the battle to get there");

    public static void Fight(this GameDriver player, float seconds) => player.TryWaitUntil(() => !DeclineCards(), seconds);

    /// <summary>Halts the present building's production and clears the field, for a scene of one's own.</summary>
    public static void StopProduction(this GameDriver player)
    {
        player.WaitFor<BuilderEntity>().StopRoutines();
        EventCenter.Broadcast(LevelEnemyEnum.BoomAIPlayerGameing, true);
    }

    /// <summary>Puts a robot of that template, with the stats of its first row, so far ahead of the convoy.</summary>
    public static AIPlayer AddRobot(this GameDriver player, string template, float ahead, float lane = 0, int? hp = null)
    {
        var level = LevelManager.Instance.CurrentLevel;
        var row = DataMananger.aiConfig.items.First(candidate => candidate.Prefab == template);
        var place = new Vector3(level.GetLevelProgress + ahead, 1, lane);
        var robot = EntityMananger.Instance.CreateAIEntity(row, level.ToLevelEnemy.Node, place)!;
        robot.AIInit(row, 0);
        robot.Nature.ResetNature(robot.Nature.Attack, hp ?? robot.Nature.HPMax);
        return robot;
    }

    private static bool DeclineCards()
    {
        if (CardPanel.IsAnyOpen)
        {
            UIManager.Instance.ClosePanel<LevelSkill>();
            UIManager.Instance.ClosePanel<LaoHuJi2>();
            CardPanel.ResumeBattle();
        }

        return true;
    }

    private static void Arm(GameData progress, BattleSetup setup)
    {
        progress.LevelBossIndex = setup.Boss ?? 0;
        if (setup.OnTheirLevel)
        {
            progress.LevelIndex = Array.FindIndex(
                DataMananger.levelConfig.items, row => setup.Weapons.All(weapon => row.WeaponList.Contains((int)weapon)));
            if (progress.LevelIndex < 0)
                throw new PlaytestException($"No level offers {string.Join(", ", setup.Weapons)}");
        }

        if (setup.HeroGun is { } gun)
            KitManager.Instance.SetHeroCard(Arsenal.HeroCarrying(gun));
        foreach (var weapon in setup.Weapons)
        {
            var topLevel = WeaponManager.Instance.AllWeaponDictionary.GetValueOrDefault(weapon)?.Count - 1 ?? 0;
            var half = setup.Boss is null ? LevelTypeEnum.Level : LevelTypeEnum.BossLevel;
            progress.Stack(weapon, Math.Min(setup.WeaponLevel, topLevel), setup.BoxLevel, half);
        }

        // A crate beyond the hero's talents would keep the battle from starting.
        BoxMananger.HaveAddBox = setup.Weapons.Length > BoxMananger.Instance.MaxBox();
    }

    private static void EnterBoss(this GameDriver player)
    {
        var teardown = UIManager.Instance.Run(Teardown.ClearLevel());
        player.WaitUntil(() => !teardown.IsRunning);
        UIManager.Instance.ClosePanel<BattleDownPanel>();
        BossLevelManager.Instance.LoadBossLevel(BossLevelMode.Key);
    }
}
