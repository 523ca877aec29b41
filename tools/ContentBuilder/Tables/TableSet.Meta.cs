/*
 * Checks the tables for items, random libraries, offers, heroes, equipment, weapon upgrades and
 * the temple. Most rules follow ids from one table to another, and libraries and items are the
 * common targets. Some rules recompute what the player will see or get, such as the attack after
 * each upgrade and the temple's odds, and compare it with the neighbouring or displayed value. The
 * methods share no state but the loaded tables and report through them, so a fault in one does not
 * keep the others from running.
 */
namespace CrateConvoy.ContentBuilder.Tables;

// The tables of what the player keeps between battles.
public sealed partial class TableSet
{
    /// <summary>
    /// This is also the number of Quilaty columns that CheckOdds compares, so raising it needs
    /// another column there.
    /// </summary>
    private const int BestQuality = 6;
    /// <summary>
    /// The AddType of a HeroCardPower row whose Value CheckHeroes reads as the hero's number of
    /// crates.
    /// </summary>
    private const int CrateTalent = 2;

    /// <summary>Half of the last digit that the temple shows.</summary>
    private const float OddsTolerance = 0.0051f;

    /// <summary>Besides the currencies: the starter, the tutorial's second hero, and the heroes of two offers.</summary>
    private static readonly int[] FixedItems =
        [ItemId.Gold, ItemId.Gems, ItemId.HeroDust, ItemId.WeaponMaterial, ItemId.BossKey, 930003, 930001, 930008, 930012];

    private IEnumerable<int> KitBuffIds => _kitBuffs.Rows.Select(row => row.BuffID);

    private void CheckItems()
    {
        _items.Unique(row => row.PropType, "item");
        _items.Cover(row => row.PropType, FixedItems, "item");
        _items.Require(row => row.Quality is >= 0 and <= BestQuality, $"Quality runs up to {BestQuality}.");
        _items.Require(row => row.EqualType != ItemCategory.RandomPack || row.Biding.Length > 0, "A pack needs items in Biding.");
        // Biding holds item ids only for packs and hero cards. For other categories its numbers
        // mean something else, such as a weapon, so they are not looked up as items.
        _items.Refer(row => row.EqualType is ItemCategory.RandomPack or ItemCategory.HeroCard ? row.Biding : [], ItemIds, "item");
        _items.Refer(row => UnlessZero(row.RandomID), LibraryIds, "library");
        // File order decides. If a row of another category starts its Biding with this weapon and
        // stands above the real card, that row is reported even though the card exists.
        foreach (var weapon in CrateWeapons)
        {
            // The game takes the first item bound to the weapon's number, whatever its category.
            if (Array.Find(_items.Rows, row => row.Biding.FirstOrDefault() == weapon) is not { } first)
                _items.Report($"A card for weapon {weapon} is missing.");
            else if (first.EqualType != ItemCategory.WeaponCard)
                _items.Report(first, $"This item would be taken for the card of weapon {weapon}.");
        }

        _libraries.Refer(row => [row.PropType], ItemIds, "item");
        _libraries.Require(row => row.Min >= 0 && row.Min <= row.Max && row.Weight >= 0, "Needs 0 <= Min <= Max, Weight >= 0.");
        // A single row with weight is enough for a library to be drawn from. The report goes to
        // the library's first row.
        foreach (var library in _libraries.Rows.GroupBy(row => row.RandomID).Where(rows => rows.All(row => row.Weight == 0)))
            _libraries.Report(library.First(), $"Library {library.Key} has no weight, so nothing can be drawn from it.");

        _offers.Unique(row => row.ServerName, "offer");
        _offers.Refer(row => Ids(row.Reward), ItemIds, "item");
    }

    private void CheckHeroes()
    {
        var heroes = _items.Rows.Where(row => row.EqualType == ItemCategory.HeroCard).ToList();
        if (!heroes.Any(hero => hero.Give > 0))
            _items.Report("No hero is given at the first start.");
        // Each hero is followed through Biding to its equipment, and from there to its gun.
        // Category and crate faults are reported on the hero's row, while faults of the gun are
        // reported on the gun's row.
        foreach (var hero in heroes)
        {
            _items.RequireName(hero, nameof(hero.BidingString), TablePaths.HeroFigure, hero.BidingString);
            if (!_talents.Rows.Any(row => row.PropType == hero.PropType && row is { AddType: CrateTalent, Value: >= 1 }))
                _items.Report(hero, "HeroCardPower allows this hero no crate.");
            // Biding is indexed by KitTypeEnum, so its length is checked before the gun is taken
            // from it. An id without an item is passed over here, because CheckItems has already
            // reported it.
            if (hero.Biding.Length != Values<KitTypeEnum>().Count())
                _items.Report(hero, "Biding needs one piece of equipment for each slot.");
            else if (Array.Find(_items.Rows, row => row.PropType == hero.Biding[(int)KitTypeEnum.Weapon]) is { } gun)
                CheckHeroGun(gun);
        }

        _items.Refer(row => [row.AddType], Values<PropAddTypeEnum>(), "stat");
        // The second number of each pair is the buff and the first is its level, which is why the
        // order rule below uses Ids. Levels 1, 3, 3 pass there and 3, 1 does not.
        _items.Refer(row => UnlessZero(row.BuffTypeList.Select(pair => pair.array[1])), KitBuffIds, "kit buff");
        _items.Require(row => Ids(row.BuffTypeList).Order().SequenceEqual(Ids(row.BuffTypeList)), "Buffs stand in level order.");
        _kitBuffs.Unique(row => row.BuffID, "kit buff");
        _kitBuffs.Refer(row => [row.BuffType], Values<KitBuffEnum>(), "kit buff type");
        _talents.Refer(row => [row.PropType], heroes.Select(hero => hero.PropType), "hero");
        _talents.Refer(row => row.WeaponBuffType, CrateWeapons, "weapon");
    }

    /// <summary>
    /// Runs once for each hero whose gun exists. Just the first number in Biding is matched with
    /// HeroWeaponConfig, and an empty Biding matches no row.
    /// </summary>
    private void CheckHeroGun(PropConfigExcelItem gun)
    {
        _items.RequireName(gun, nameof(gun.BidingString), TablePaths.HeroSkin, gun.BidingString);
        if (!_heroGuns.Rows.Any(row => gun.Biding is [var type, ..] && row.WeaponType == type))
            _items.Report(gun, "A hero's weapon needs a WeaponType of HeroWeaponConfig in Biding.");
    }

    private void CheckUpgrades()
    {
        const string TwoCosts =
            "The level-up window shows two costs, so Need takes two pairs; only a last level, which is never bought, takes none.";

        _slots.Cover(row => row.KitType, Values<KitTypeEnum>(), "slot");
        _slots.InLevelOrder(row => row.KitType, row => row.Level, first: 1);
        var lastSlots = Lasts(_slots.Rows, row => row.KitType);
        // One pair or three fail on any row, and an empty Need passes on the last row of a slot
        // alone. An empty Need further up would leave a level that can be bought without its two
        // costs.
        _slots.Require(row => row.Need.Length == 2 || (row.Need.Length == 0 && lastSlots.Contains(row)), TwoCosts);
        _slots.Refer(row => Ids(row.Need), ItemIds, "item");

        _upgrades.Cover(row => row.WeaponType, CrateWeapons, "weapon");
        _upgrades.InLevelOrder(row => row.WeaponType, row => row.Level, first: 1);
        var lastUpgrades = Lasts(_upgrades.Rows, row => row.WeaponType);
        _upgrades.Require(row => row.Need.Length == 2 || (row.Need.Length == 0 && lastUpgrades.Contains(row)), TwoCosts);
        _upgrades.Refer(row => Ids(row.Need), ItemIds, "item");
        _upgrades.Refer(row => UnlessZero(row.BuffTypeList), KitBuffIds, "kit buff");
        // The levels are passed in file order, so the comparison of attacks means what it says
        // only when the order rule above holds.
        foreach (var levels in _upgrades.Rows.GroupBy(row => row.WeaponType))
            CheckAttackNeverFalls(levels);
    }

    /// <summary>
    /// Takes the last row of each group in file order, which is the highest level when InLevelOrder
    /// has found no fault.
    /// </summary>
    private static HashSet<T> Lasts<T>(IEnumerable<T> rows, Func<T, int> group) =>
        [.. rows.GroupBy(group).Select(levels => levels.Last())];

    // A weapon's attack is raised by the buff type of its current row alone, so the row after a buff has to outgrow it.
    private void CheckAttackNeverFalls(IEnumerable<BoxWeapon2ExcelItem> levels)
    {
        // Keyed by BuffType: buffs of the same type add up over the levels, including levels
        // between which other rows stand.
        var totals = new Dictionary<int, float>();
        var before = 0;
        foreach (var row in levels)
        {
            var attack = row.Value;
            // A Value of 100 with a buff of 0.25 gives 100 + 25 = 125. If the next row has a Value
            // of 120 and no buff, the attack falls to 120 and is reported. A later buff of the
            // same type with 0.25 counts as 0.5 in total, so a Value of 130 becomes 195.
            if (Array.Find(_kitBuffs.Rows, buff => buff.BuffID == row.BuffTypeList) is { } buff)
            {
                totals[buff.BuffType] = totals.GetValueOrDefault(buff.BuffType) + buff.BuffValue;
                attack += (int)MathF.Ceiling(totals[buff.BuffType] * row.Value);
            }

            if (attack < before)
                _upgrades.Report(row, $"This upgrade lowers the weapon's attack from {before} to {attack}.");
            // Set after a fall as well, so each row is measured against the one directly above it
            // and one dip gives one report.
            before = attack;
        }
    }

    private void CheckTemple()
    {
        // The two temple tables must cover each other's levels. With both counting up from 1, the
        // Zip below pairs rows of the same level.
        _temple.Cover(row => row.Level, _templeOdds.Rows.Select(row => row.Level).Append(1), "level");
        _temple.InLevelOrder(_ => 0, row => row.Level, first: 1);
        _temple.Require(row => row.Exp > 0, "Exp must be above 0.");
        _temple.Refer(row => [row.FristDrop, row.OneDrop, row.TheDrop, row.HeroPityDrop], LibraryIds, "library");
        // Entries leaves out rows without weight, so another kind of item may stand in the library
        // as long as it cannot be drawn.
        _temple.Require(
            row => Entries(row.HeroPityDrop).All(entry => entry.Item.EqualType == ItemCategory.HeroCard),
            "The guaranteed draw promises a hero, so its library may hold nothing else.");
        _templeOdds.Cover(row => row.Level, _temple.Rows.Select(row => row.Level), "level");
        _templeOdds.InLevelOrder(_ => 0, row => row.Level, first: 1);
        foreach (var (level, shown) in _temple.Rows.Zip(_templeOdds.Rows))
        {
            // One row of displayed odds serves both libraries, so OneDrop and TheDrop must give
            // the same chances for each quality.
            CheckOdds(shown, level.OneDrop);
            CheckOdds(shown, level.TheDrop);
        }
    }

    private void CheckOdds(TempleLvTextConfigExcelItem shown, int library)
    {
        float[] odds = [shown.Quilaty1, shown.Quilaty2, shown.Quilaty3, shown.Quilaty4, shown.Quilaty5, shown.Quilaty6];
        var entries = Entries(library).ToList();
        var total = entries.Sum(entry => entry.Weight);
        // A total of 0 skips the loop and so avoids a division by zero. Refer and CheckItems
        // report unknown and weightless libraries.
        for (var quality = 1; total > 0 && quality <= BestQuality; quality++)
        {
            // Starting with 100f keeps the division from being done in integers. Weights of 1 and
            // 2 give 33.33 and 66.67, and a displayed 33.33 is within the tolerance while 33.3 is
            // not.
            var real = 100f * entries.Where(entry => entry.Item.Quality == quality).Sum(entry => entry.Weight) / total;
            if (Math.Abs(real - odds[quality - 1]) > OddsTolerance)
                _templeOdds.Report(shown, $"Quilaty{quality} is {odds[quality - 1]}%, but library {library} gives {real:0.00}%.");
        }
    }

    /// <summary>
    /// The join drops rows whose item does not exist, so their weight is missing from the totals
    /// too. CheckItems reports those rows.
    /// </summary>
    private IEnumerable<(PropConfigExcelItem Item, int Weight)> Entries(int library) =>
        _libraries.Rows.Where(row => row.RandomID == library && row.Weight > 0)
            .Join(_items.Rows, row => row.PropType, item => item.PropType, (row, item) => (item, row.Weight));
}
