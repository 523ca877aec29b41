/*
 * Acts once per glance while the battle panel shows. In a level it sorts the living enemies by
 * their distance ahead of the convoy, then taps a pickup, asks for energy if the crowd is large,
 * and uses a skill or else aims the gun. In any other kind of battle it only uses skills. Two
 * fields carry over between glances: the battle in which energy was last asked for, and the
 * running count of skills used.
 */
namespace CrateConvoy.Playtest.Campaign.Habits;

/// <summary>Fights: taps pickups, fires skills at what is near, and turns the hero's gun on robots that reach the convoy.</summary>
internal sealed class BattleHabit(Campaigner campaigner) : Habit<BattingPanel>(campaigner)
{
    private const float SkillRange = 6;
    private const float ThreatRange = 2.5f;
    private const float AimSeconds = 0.75f;
    private const int WorthASkill = 3;
    private const int WorthAnAdvertisement = 10;

    private Attempt? _energyTakenIn;
    private int _skillsUsed;

    protected override void Act(BattingPanel hud)
    {
        if (Journal.Current is null || Clock.Scale == 0 || LevelRoot.Current?.Convoy is not { } convoy)
            return;
        if (LevelRoot.Current is not Level level)
        {
            UseSkill(hud);
            return;
        }

        // Sorted by signed distance, so an enemy at 8 with the convoy at 10 counts as -2 and comes
        // before those still ahead.
        var enemies = level.ToLevelEnemy.Node.Children
            .Select(node => node.Find<EnemyEntity>())
            .Where(enemy => enemy is { IsLive: true, Nature.IsDealth: false })
            .OfType<EnemyEntity>()
            .OrderBy(Distance)
            .ToList();
        if (enemies.OfType<AIFlyPickup>().FirstOrDefault(IsWanted) is { } pickup)
            TapPickup(pickup);

        // Keeps the sorted order, so near[0] below is the enemy furthest along.
        var near = enemies.FindAll(enemy => enemy is not AIFlyPickup && Distance(enemy) < SkillRange);
        var isAtBuilding = near.Exists(enemy => enemy is BuilderEntity);
        if (near.Count >= WorthAnAdvertisement)
            AskForEnergy(hud);
        // A skill that went off ends the glance; if none was ready, the gun may still be aimed.
        if ((near.Count >= WorthASkill || isAtBuilding) && UseSkill(hud))
            return;

        // Left to itself the hero shoots at a building in range, whatever gnaws at the convoy.
        if (isAtBuilding && convoy.SelfBoxNumber == 0 && near[0] is AIPlayer robot && Distance(robot) < ThreatRange)
            Aim(robot);

        float Distance(Entity enemy) => enemy.Node.Position.X - convoy.Node.Position.X;
    }

    private bool IsWanted(AIFlyPickup pickup) =>
        !pickup.IsClick && (pickup is AIFlyMoney || Style.WatchesAds) && Screen.Bounds.Contains(GameDriver.PointOf(pickup.Node));

    private void TapPickup(AIFlyPickup pickup) => Player.Tap(GameDriver.PointOf(pickup.GetTransform));

    private void AskForEnergy(BattingPanel hud)
    {
        // One request per battle, noted only when the tap landed, so a button out of reach is
        // tried again at a later glance.
        if (Style.WatchesAds && _energyTakenIn != Journal.Current && Tap(hud.BtnAds))
            _energyTakenIn = Journal.Current;
    }

    /// <summary>Takes the skills in turn, saving up for the dear ones. The tutorial's lessons on them come first.</summary>
    private bool UseSkill(BattingPanel hud)
    {
        var skills = hud.Node.FindAllBelow<BattingItem>();
        if (skills.Count == 0 || Guide.CurrentStep is GuideSingleEnum.首次能量1 or GuideSingleEnum.电锯技能6)
            return false;

        // With 3 skills and 4 used, index 4 % 3 = 1 is next. If that one is not ready the player
        // waits for it and does not skip ahead.
        var next = skills[_skillsUsed % skills.Count];
        if (!next.ReadyGlow.IsActive || !Tap(next.BtnUseSkill))
            return false;
        _skillsUsed++;
        return true;
    }

    private void Aim(Entity robot)
    {
        var target = GameDriver.PointOf(robot.GetTransform);
        // Holds only where the pointer would hit no control, as otherwise the press would go to
        // that control and not to the gun.
        if (Pointer.ClickTarget(target) is null)
            Player.Hold(target, AimSeconds);
    }
}
