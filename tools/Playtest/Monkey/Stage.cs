/*
 * Starts the game at a chosen point of progress for the first sitting of a stage; later sittings
 * resume the save instead. Prepare takes one of three ways in: a plain launch, which may be moved
 * to a tutorial step, a launch at the home screen, or one that goes on to the boss. Changes to the
 * progress are made in a callback that the launch is given.
 */
namespace CrateConvoy.Playtest.Monkey;

/// <summary>How far the player has come when the monkey takes over. The first five lie within the tutorial.</summary>
public enum Stage { FirstLaunch, FirstCrate, FirstChest, FirstDraw, FirstBoss, Poor, Rich, AtBoss, End }

public static class Stages
{
    private const int Plenty = 200_000;
    private const int MidCampaign = 6;

    /// <summary>Starts the game with the progress of that stage.</summary>
    public static void Prepare(this Stage stage, GameDriver player)
    {
        // There is no default case, so a new stage needs its own line here, or the monkey would
        // play a game that was never launched.
        switch (stage)
        {
            case Stage.FirstLaunch: Launch(player, _ => { }); break;
            case Stage.FirstCrate: LaunchInTutorial(player, GuideSingleEnum.购买箱子4, level: 0); break;
            case Stage.FirstChest: LaunchInTutorial(player, GuideSingleEnum.武器页签7, level: 0); break;
            case Stage.FirstDraw: LaunchInTutorial(player, GuideSingleEnum.神殿页签10, level: 1); break;
            case Stage.FirstBoss: LaunchInTutorial(player, GuideSingleEnum.副本页签16, level: 2); break;
            case Stage.Poor: player.LaunchAtHome(progress => progress.Money2 = 0, MidCampaign); break;
            case Stage.Rich: player.LaunchAtHome(Enrich, MidCampaign); break;
            case Stage.AtBoss: LaunchAtBoss(player); break;
            case Stage.End: player.LaunchAtHome(MoveToEnd); break;
        }
    }

    private static void Launch(GameDriver player, Action<GameData> prepare)
    {
        player.Launch();
        // The callback must wait for this flag, because loading itself still hands out items
        // before the progress is ready to be changed.
        player.WaitUntil(() => GameDataManager.GetData.IsGiveProp);
        prepare(GameDataManager.GetData);
    }

    private static void LaunchInTutorial(GameDriver player, GuideSingleEnum step, int level) => Launch(player, progress =>
    {
        (progress.FristGame, progress.GuideIndex, progress.LevelIndex, progress.Money) = (true, step.ToInt(), level, 500);
        // Compares enum values: a stage that begins beyond this step starts with the chainsaw
        // already owned.
        if (step > GuideSingleEnum.购买电锯5)
            progress.Stack(WeaponEnum.Chainsaw);
    });

    private static void LaunchAtBoss(GameDriver player)
    {
        player.LaunchAtHome(progress =>
        {
            Enrich(progress);
            progress.IsBossUseKey = true;

            // Earlier losses have done almost enough damage for the first chest.
            progress.BossAllCurrentHurt = DataMananger.bossHurtConfig.items[0].BossLength - 1;
        });
        // Comes after the launch, so the boss's screen opens on the changed progress.
        player.VisitBoss();
    }

    private static void Enrich(GameData progress)
    {
        // The balances are overwritten, while the items below are added to what is there.
        progress.Money = progress.MoneyBoss = progress.Money2 = Plenty;
        Array.ForEach([ItemId.HeroDust, ItemId.WeaponMaterial, ItemId.BossKey], item => PropManager.AddProp(item, Plenty));
    }

    private static void MoveToEnd(GameData progress)
    {
        Enrich(progress);
        (progress.LevelIndex, progress.LevelBossIndex) = (DataMananger.SortLevel.Count - 1, DataMananger.SortBossLevel.Count - 1);
        // Sets the count rather than adding to it, so the player holds exactly one of each weapon
        // card.
        foreach (var row in DataMananger.propConfig.items.Where(row => row.EqualType == ItemCategory.WeaponCard))
            PropManager.GetPropItem(row.PropType).Number = 1;
    }
}
