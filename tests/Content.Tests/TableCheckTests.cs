/*
 * Checks the table rules by changing a single cell of a valid table and running the table check
 * before and after. The constructor copies the tables into the test's own folder, so the spoilt
 * file is a private copy. Each case names the table, the line, the column, the new value and part
 * of the message expected.
 */
using CrateConvoy.ContentBuilder;
using CrateConvoy.ContentBuilder.Packing;
using CrateConvoy.ContentBuilder.Tables;

namespace CrateConvoy.Content.Tests;

/// <summary>Spoils one cell of the game's real tables, and looks at what the check then has to add.</summary>
public sealed class TableCheckTests : ContentTest
{
    public TableCheckTests()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "tables")))
            Write($"tables/{Path.GetFileName(file)}", File.ReadAllText(file));
    }

    [Theory]
    [InlineData("AIConfig", 1, "HP", "Health", "must begin with the header")]
    [InlineData("AIConfig", 3, "HP", "lots", "HP: 'lots' is no Int32")]
    [InlineData("AIConfig", 3, "id", "1", "already taken at line 2")]
    [InlineData("AIConfig", 3, "Prefab", "Nobody", "Player/Nobody.prefab")]
    [InlineData("AIConfig", 3, "Prefab", "a,b", "11 cells for 10 columns")]
    [InlineData("KitConfig", 4, "Need", "900003|1&900004", "no list of pairs")]
    [InlineData("KitConfig", 4, "Need", "900003|1&5|1", "no item 5")]
    [InlineData("KitConfig", 4, "Need", "", "two pairs")]
    [InlineData("BoxWeapon2", 21, "Need", "900004|43", "two pairs")]
    [InlineData("KitConfig", 4, "Level", "7", "Level 3 must come here")]
    [InlineData("BuilderConfig", 2, "RandomID", "9999|1", "no library 9999")]
    [InlineData("BuilderProduceConfig", 2, "AICD", "1", "one interval for each count")]
    [InlineData("LevelConfig", 2, "Level", "55", "no Near enemy for level 55")]
    [InlineData("BoxLevelConfig", 2, "LevelUseGold2", "0", "would make this free")]
    [InlineData("BoxWeapon2", 6, "Value", "1", "lowers the weapon's attack")]
    [InlineData("PropConfig", 2, "Biding", "10", "taken for the card of weapon 10")]
    [InlineData("TempleLvTextConfig", 3, "Quilaty6", "25", "Quilaty6 is 25%")]
    public void A_spoilt_cell_is_reported_at_its_line(string table, int line, string column, string value, string message)
    {
        // The fixture lacks much that the tables refer to, so faults exist before anything is
        // spoilt; this list is what they are subtracted with.
        var before = Check();
        var file = Path.Combine(Source, "tables", $"{table}.csv");
        var lines = File.ReadAllLines(file);
        var cells = lines[line - 1].Split(',');
        // The column is found by its exact header name, and an unknown one gives -1 and throws.
        // Splitting is by plain commas, so a quoted comma earlier in the row would shift the cell.
        cells[Array.IndexOf(lines[0].Split(','), column)] = value;
        lines[line - 1] = string.Join(',', cells);
        File.WriteAllLines(file, lines);

        Assert.Contains(Check().Except(before), fault => fault.Place == new Place(file, line) && fault.Message.Contains(message));
    }

    private IReadOnlyList<Fault> Check()
    {
        // A new build starts with an empty fault list, so the two checks do not add up. The packs
        // are not built here.
        var build = new ContentBuild(Source, new BakeCache(CacheFolder, ""));
        new TableSet(build).Check();
        return build.Faults.All;
    }
}
