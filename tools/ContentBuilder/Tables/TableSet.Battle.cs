/*
 * Checks the tables for levels, buildings, waves, enemies, bosses, crates, weapons, cards and
 * experience, both row by row and against each other. Each method states its rules on the shared
 * Table fields, which report faults and return nothing, so one broken rule does not stop the next.
 * The longest path runs from a level through its buildings to their waves, and from there to the
 * enemies that must exist for that level. Rules about rows hold trivially for an empty table, so a
 * table that must have content is asked for it separately.
 */
namespace CrateConvoy.ContentBuilder.Tables;

// The tables that a battle reads.
public sealed partial class TableSet
{
    private const int WeaponPositions = 3;
    /// <summary>
    /// Together with LastStage this caps a weapon's Level at 6 * 3 = 18, so a longer weapon table
    /// needs one of the two raised.
    /// </summary>
    private const int LevelsPerStage = 3;
    private const int LastStage = 6;
    private const int FirstOfferSize = 3;

    /// <summary>How many integers the game reads from each row of ParamConfig.</summary>
    private static readonly int[] ParameterCounts = [2, 2, 1];

    private void CheckLevels()
    {
        if (_levels.Rows.Length == 0)
            _levels.Report("The campaign needs a level.");
        _levels.Unique(row => row.Level, "level");
        _levels.Require(row => row.BuilderList.Length > 0, "A level needs a building.");
        _levels.Require(row => row.BuilderList.Length == row.LevelLength.Length, "Each building needs its LevelLength.");
        // Distinct keeps the first of each number in order, so the sequences differ only when a
        // number repeats: 4, 7, 4 becomes 4, 7.
        _levels.Require(row => row.BuilderList.Distinct().SequenceEqual(row.BuilderList), "A building is listed twice.");
        _levels.Require(row => row.WeaponList.Length == WeaponPositions, "WeaponList needs a near, a middle and a far weapon.");
        _levels.Refer(row => row.WeaponList, CrateWeapons, "weapon");
        // A WeaponUnlock of 0 means that the level unlocks nothing, so it is not looked up.
        _levels.Refer(row => UnlessZero(row.WeaponUnlock), ItemIds, "item");
        _levels.Refer(row => row.BuilderList, _buildings.Rows.Select(row => row.BuilderID), "building");
        _levels.Refer(row => [row.MoudleType], _difficulty.Rows.Select(row => row.MoudleType), "DifficultyConfig group");
        _levels.Refer(row => [row.Level], _crates.Rows.Select(row => row.SceneLevel), "BoxLevelConfig group for level");

        // The tutorial asks any building for melee enemies, whatever its waves are.
        var waves = _waves.Rows.ToLookup(row => row.MoudleBig, row => row.AIType);
        // A building whose wave group does not exist adds nothing here, because the lookup gives
        // an empty sequence for an unknown key. CheckBuildings reports that building.
        foreach (var level in _levels.Rows)
        {
            var sent = _buildings.Rows.Where(row => level.BuilderList.Contains(row.BuilderID))
                .SelectMany(row => waves[row.MoudleType]);
            var known = _enemies.Rows.Where(row => row.Level == level.Level).Select(row => row.AIType);
            // Except also drops repeats, so a missing type is reported once for each level,
            // however many waves send it.
            foreach (var type in sent.Append((int)AIPlayerEnum.Near).Except(known))
                _levels.Report(level, $"AIConfig has no {(AIPlayerEnum)type} enemy for level {level.Level}.");
        }

        // Rows are found by position: the first two need at least two integers and the third needs
        // one. A row that does not exist counts as having none. Unreadable rows are left out of
        // Rows, so a bad line also moves the ones after it up.
        foreach (var (index, count) in ParameterCounts.Index())
        {
            if ((_parameters.Rows.ElementAtOrDefault(index)?.ParamInt.Length ?? 0) < count)
                _parameters.Report($"Row {index}, counted from 0, needs {count} in ParamInt.");
        }
    }

    private void CheckBuildings()
    {
        _buildings.Unique(row => row.BuilderID, "building");
        _buildings.Require(row => row is { HP: > 0, Path: not "" }, "A building needs HP and a template.");
        // A NodeType of 0 marks a building that is no chest, and such a building may leave
        // RandomID empty.
        _buildings.Require(row => row.NodeType == 0 || row.RandomID.Length > 0, "A chest needs contents.");
        _buildings.Refer(row => [row.NodeType], Values<LevelProgressRewardType>(), "chest size");
        _buildings.Refer(row => [row.MoudleType], _waves.Rows.Select(row => row.MoudleBig), "group of waves");
        _buildings.Refer(row => Ids(row.RandomID), LibraryIds, "library");
        _waves.Require(row => row.AIMAX.Length == row.AICD.Length, "AICD needs one interval for each count of AIMAX.");
        _enemies.Require(row => row is { HP: > 0, Prefab: not "" }, "An enemy needs HP and a template.");
        _enemies.Refer(row => [row.AIType], Values<AIPlayerEnum>(), "enemy type");
    }

    private void CheckBosses()
    {
        if (_bosses.Rows.Length == 0)
            _bosses.Report("The campaign needs a boss.");
        _bosses.Unique(row => row.Level, "boss level");
        _bosses.Require(row => row is { HP: > 0, BossPath: not "" }, "A boss needs HP and a template.");
        // The sprite's name has to be built from BossIcon: an icon of 3 asks the catalog for
        // "icon_boss_3".
        _bosses.Require(row => build.Catalog.Has(ContentKind.Sprite, $"icon_boss_{row.BossIcon}"), "BossIcon has no picture.");
        _bosses.Require(row => row.WeaponList.Length == WeaponPositions, "WeaponList needs a near, a middle and a far weapon.");
        _bosses.Refer(row => row.WeaponList, CrateWeapons, "weapon");
        _bosses.Refer(row => Ids(row.RandomID), LibraryIds, "library");
        // A 0 is skipped in WeaponUnlock, where it means no weapon, but not in ShowReward, where
        // it is reported as an unknown item.
        _bosses.Refer(row => Ids(row.ShowReward).Concat(UnlessZero(row.WeaponUnlock)), ItemIds, "item");

        _bossChests.Refer(row => Ids(row.BossReward), LibraryIds, "library");
        // Each row is compared with the one above it, and equal values fail too: with 10, 20, 20
        // the third row is reported. A table of one row has no pair to compare.
        foreach (var (before, row) in _bossChests.Rows.Zip(_bossChests.Rows.Skip(1)))
        {
            if (row.BossLength <= before.BossLength)
                _bossChests.Report(row, "BossLength must rise from row to row.");
        }
    }

    private void CheckLoadout()
    {
        const string Free = "Gems pay first, so a gem price of 0 would make this free.";

        // Crate levels count from 0 within each SceneLevel. CheckLevels sees to it that every
        // campaign level has such a group, which the order rule alone would not notice.
        _crates.InLevelOrder(row => row.SceneLevel, row => row.Level, first: 0);
        _crates.Require(row => row.LevelUseGold2 > 0, Free);
        _weapons.Cover(row => row.WeaponType, CrateWeapons, "weapon");
        _weapons.InLevelOrder(row => row.WeaponType, row => row.Level, first: 0);
        _weapons.Require(row => row.LevelUseGold2 > 0, Free);
        // Stage and StageLevel are Level split into groups of three. Level 7 must be stage 3,
        // level 1, as (3 - 1) * 3 + 1 = 7. Levels 0 and 1 both stand at stage 1, level 1, because
        // of the Max. The range of StageLevel matters: without it, stage 1 with level 4 would also
        // pass for Level 4.
        _weapons.Require(
            row => row is { Stage: >= 1 and <= LastStage, StageLevel: >= 1 and <= LevelsPerStage }
                && (row.Stage - 1) * LevelsPerStage + row.StageLevel == Math.Max(1, row.Level),
            $"Stage and StageLevel must follow Level: {LastStage} stages of {LevelsPerStage} levels.");
    }

    private void CheckCards()
    {
        // InLevelOrder says nothing about an empty table, so level 1 is asked for here. The
        // constant group key below puts all rows into one sequence.
        _experience.Cover(row => row.Level, [1], "level");
        _experience.InLevelOrder(_ => 0, row => row.Level, first: 1);
        _experience.Require(row => row.WeightA + row.WeightS + row.WeightSS + row.WeightSSS > 0, "A draw needs some weight.");

        var cards = _cards.Rows.Select(row => (row.WeaponType, row.BuffType, row.BuffLevel)).ToHashSet();
        _cards.Unique(row => (row.WeaponType, row.BuffType, row.BuffLevel), "weapon, type and quality");
        _cards.Refer(row => [row.WeaponType], Values<WeaponEnum>(), "weapon");
        _cards.Refer(row => [row.BuffType], Values<BuffType>(), "card type");
        _cards.Refer(row => [row.ColorType], Values<HurtColor>(), "damage colour");
        // The next quality is the same weapon and type with BuffLevel one higher: a marked card of
        // BuffLevel 2 needs a row with BuffLevel 3.
        _cards.Require(
            row => !row.Frist || cards.Contains((row.WeaponType, row.BuffType, row.BuffLevel + 1)),
            "The first reroll raises a card of the first offer, so it needs its next quality.");
        if (_cards.Rows.Count(row => row.Frist) < FirstOfferSize)
            _cards.Report($"The first offer needs {FirstOfferSize} cards marked Frist.");
    }
}
