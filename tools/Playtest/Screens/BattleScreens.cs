/*
 * Stages battles and photographs them at chosen moments. The scenes set up a battle through the
 * driver, put robots, pickups or bosses in place by calling the game directly, then let the fight
 * run for a fixed time or until a condition holds before a shot. The landscape scenes share
 * Landscape and the boss scenes share Boss, which differ only in the level or boss number and the
 * timing. Delays are tuned to animations, so a change in an animation's length can make a shot
 * miss its moment.
 */
namespace CrateConvoy.Playtest.Screens;

/// <summary>The battlefield: every landscape, robot and boss in action.</summary>
public static class BattleScreens
{
    private static readonly BattleSetup Armed =
        new(WeaponEnum.Chainsaw, WeaponEnum.FireGun, WeaponEnum.SniperGun) { WeaponLevel = 2, BoxLevel = 3 };

    [Screen]
    public static void Hills(GameDriver player) => Landscape(player, nameof(Hills));

    [Screen]
    public static void Desert(GameDriver player) => Landscape(player, nameof(Desert));

    [Screen]
    public static void Snow(GameDriver player) => Landscape(player, nameof(Snow));

    [Screen]
    public static void Swamp(GameDriver player) => Landscape(player, nameof(Swamp));

    [Screen]
    public static void Volcano(GameDriver player) => Landscape(player, nameof(Volcano));

    [Screen]
    public static void Robots(GameDriver player)
    {
        var convoy = player.StartBattle(new(WeaponEnum.None, WeaponEnum.None, WeaponEnum.None) { BoxLevel = 4 });
        // Several rows may use the same prefab, and Distinct keeps one picture for each, named
        // after the prefab.
        foreach (var template in DataMananger.aiConfig.items.Select(row => row.Prefab).Distinct())
        {
            player.StopProduction();
            convoy.SelfBoxList.ForEach(box => box.OnPushData());
            // Four robots stand at 6, 7.3, 8.6 and 9.9, with the second and fourth raised by 0.5.
            List<AIPlayer> robots =
                [.. Enumerable.Range(0, 4).Select(i => player.AddRobot(template, 6 + i * 1.3f, i % 2 * 0.5f, hp: 5000))];
            robots.ForEach(robot => robot.Nature.toAttack = 20);
            player.Fight(4);
            // Waits for one robot to start its attack, then 0.4 seconds more, so that the picture
            // catches the swing and not its first frame.
            player.FightUntil(() => robots.Exists(robot => robot.Anim!.Current == "attack"), 20);
            player.Fight(0.4f);
            player.Shot($"Robot-{template}");
        }
    }

    [Screen]
    public static void Statuses(GameDriver player)
    {
        player.StartBattle(new(WeaponEnum.None));
        player.StopProduction();
        // Five Biters and, at index 5, one Brute. The calls below pick robots by index, so the
        // order matters.
        List<AIPlayer> robots =
            [.. Enumerable.Range(0, 6).Select(i => player.AddRobot(i < 5 ? "Biter" : "Brute", 4 + i * 1.3f, hp: 900))];
        player.Fight(0.5f);
        BuffManager.DoBufftum(robots[0], 3);
        BuffManager.DoBuffFly(robots[2], 3, 10, HurtColor.White);
        BuffManager.DoBuffBingDong(robots[4], 3, 10, HurtColor.LightBlue);
        BuffManager.DoBuffBingDong(robots[5], 3, 10, HurtColor.LightBlue);
        // The colour's number is used as the robot's index, so a colour numbered 6 or more would
        // run past the six robots.
        foreach (var color in Enum.GetValues<HurtColor>())
            robots[(int)color].Nature.HPChange(-128, null, color, force: true);
        player.Fight(0.35f);
        player.Shot("Robot-statuses");
    }

    /// <summary>A dozen hits on one robot in the same frame, then a crowd under heavy fire, a strip of frames each.</summary>
    [Screen]
    public static void DamageNumbers(GameDriver player)
    {
        player.StartBattle(new(WeaponEnum.FireGun, WeaponEnum.PaoPaoQiang, WeaponEnum.SniperGun)
        {
            Level = 19,
            WeaponLevel = int.MaxValue,
            BoxLevel = 8,
        });
        player.StopProduction();
        var target = player.AddRobot("Brute", 5, hp: Arsenal.Tough);
        player.Fight(0.1f);
        // The losses climb from 1111 to 13332 and go through the first six colours twice. No time
        // passes between the hits, so their numbers appear together.
        for (var hit = 0; hit < 12; hit++)
            target.Nature.HPChange(-(hit + 1) * 1111, null, (HurtColor)(hit % 6), force: true);
        // The shots fall 0.1, 0.2, 0.3 and 0.4 seconds after the hits.
        for (var frame = 0; frame < 4; frame++)
        {
            player.Fight(0.1f);
            player.Shot($"Damage-burst-{frame}");
        }

        // Six more robots stand 0.6 apart from 4 to 7, in three rows at -0.5, 0 and 0.5, close
        // enough for their damage numbers to crowd each other.
        for (var i = 0; i < 6; i++)
            player.AddRobot(i % 2 == 0 ? "Biter" : "Brute", 4 + i * 0.6f, i % 3 * 0.5f - 0.5f, hp: Arsenal.Tough);
        player.Fight(2.5f);
        for (var frame = 0; frame < 4; frame++)
        {
            player.Fight(0.15f);
            player.Shot($"Damage-heavy-{frame}");
        }
    }

    [Screen]
    public static void Bomb(GameDriver player)
    {
        player.StartBattle(Armed);
        player.WaitFor<BuilderEntity>().CreateMoney();
        player.Fight(2);
        player.WaitFor<BuilderEntity>().CreateMissile();
        player.Fight(4);
        player.Shot("Pickups");
        // The blast is broadcast at the missile's own place but at height 0, so the missile has to
        // exist by now; WaitFor sees to that.
        EventCenter.Broadcast(LevelEnemyEnum.MissileFly, player.WaitFor<AIFlyMissile>().Node.Position with { Y = 0 });
        player.Fight(1.6f);
        player.Shot("Pickups-blast");
    }

    [Screen]
    public static void HeroArrivesAndLeaves(GameDriver player)
    {
        // Only prepares the battle, because the hero's entrance is to be filmed from the tap on
        // the start button.
        player.PrepareBattle(Armed);
        GameDataManager.GetData.FristGame = false;
        player.Tap(player.WaitFor<BattleUI>().BtnStart);
        player.Seconds(0.8f);
        player.Shot("Hero-intro");
        // Stops once the building is less than 7 units right of the view's centre. While there is
        // no building the pattern fails and the fight goes on.
        player.FightUntil(() => player.Find<BuilderEntity>() is { Node.Position.X: var x } && x - Camera.Main.ViewCenter.X < 7);
        EventCenter.Broadcast(GMEvent.BOOM_BUILDER);
        player.Fight(0.35f);
        player.Shot("Building-falls");
        EventCenter.Broadcast(LevelEnemyEnum.EndGame);
        player.Fight(2.1f);
        player.Shot("Hero-outro");
    }

    [Screen]
    public static void Boss1(GameDriver player) => Boss(player, 1, skillSeconds: 1.1f);

    [Screen]
    public static void Boss2(GameDriver player) => Boss(player, 2, skillSeconds: 0.9f);

    [Screen]
    public static void Boss3(GameDriver player) => Boss(player, 3, skillSeconds: 1.8f);

    [Screen]
    public static void Boss4(GameDriver player) => Boss(player, 4, skillSeconds: 1);

    [Screen]
    public static void Boss5(GameDriver player) => Boss(player, 5, skillSeconds: 1);

    /// <summary>
    /// The name does double duty: it must equal a level's Background, or FindIndex gives -1, and it
    /// names the picture. The scenes pass nameof of themselves, so renaming one breaks its lookup.
    /// </summary>
    private static void Landscape(GameDriver player, string name)
    {
        // The level list is searched before StartBattle is called, so the tables have to be loaded
        // here first.
        DataMananger.Init();
        var convoy = player.StartBattle(Armed with { Level = DataMananger.SortLevel.FindIndex(row => row.Background == name) });
        var building = player.WaitFor<BuilderEntity>();
        // Triples the building's health, so that it lasts through the wait and the crowd that
        // follows.
        building.Nature.ResetNature(0, building.Nature.HPMax * 3);
        // Goes on once the building is below 90% health or one of the three crates is lost,
        // whichever comes first, so that the picture shows a fight under way.
        player.FightUntil(() => building.Nature.GetHPScale() < 0.9f || convoy.SelfBoxNumber < Armed.Weapons.Length);
        for (var i = 0; i < 6; i++)
            building.GMCreate((int)(i < 4 ? AIPlayerEnum.Near : AIPlayerEnum.Fly));
        player.Fight(3.5f);
        player.Shot($"Battle-{name}");
    }

    /// <summary>
    /// Takes bosses numbered from 1, as the pictures are, while BattleSetup counts from 0: boss 1
    /// is passed as 0. The attack is photographed before the skill, each a set time after its
    /// animation begins; skillSeconds differs since the skills peak at different moments.
    /// </summary>
    private static void Boss(GameDriver player, int number, float skillSeconds)
    {
        player.StartBattle(Armed with { Boss = number - 1 });
        var boss = player.WaitFor<AIBigBoss>();

        // So that the whole stack still stands when its skill comes.
        boss.Nature.toAttack = 10;
        player.FightUntil(() => boss.Anim!.Current == "attack");
        player.Fight(1.42f);
        player.Shot($"Boss{number}-attack");
        player.FightUntil(() => boss.Anim!.Current == "skill");
        player.Fight(skillSeconds);
        player.Shot($"Boss{number}-skill");
    }
}
