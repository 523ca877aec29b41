namespace CrateConvoy.Game.Screens.Meta.Shopping.Dormant.Backpack;

/// <summary>The backpack's cells as designed, or as they stand in the current run.</summary>
public enum SavePackState { Editor, Run }

/// <summary>Keeps which of the backpack's cells are open. A grid is stored as one character, 1 or 0, for each cell.</summary>
public sealed class PackUIManager : SingleInstance<PackUIManager>
{
    public const int MaxCount = 49;
    public const int Size = 100;

    private const string EditorKey = "PackMapActiveStates";
    private const string RunKey = "RunPackMapActiveStates";

    public static bool[]? EditorSavedActiveStates => LoadGrid(EditorKey);

    public static bool[]? RunSavedActiveStates => LoadGrid(RunKey);

    public static List<PackMapItem> ToPackMapList { get; } = [];

    /// <summary>The weapon that is being dragged.</summary>
    public static PackWeaponItem? ToSaveWeaponItem { get; set; }

    /// <summary>A new design also starts the run afresh.</summary>
    public static void Save(bool[] states, SavePackState state)
    {
        if (state == SavePackState.Editor)
            SaveGrid(EditorKey, states);
        SaveGrid(RunKey, states);
    }

    public static void SaveGrid(string key, bool[] cells)
    {
        Prefs.SetString(key, string.Concat(cells.Select(cell => cell ? '1' : '0')));
        Prefs.Flush();
    }

    public static bool[]? LoadGrid(string key) => Prefs.Has(key) ? ParseGrid(Prefs.GetString(key)) : null;

    /// <summary>Spaces, which a template may put between rows, don't count.</summary>
    public static bool[] ParseGrid(string text) => [.. text.Where(cell => cell != ' ').Select(cell => cell == '1')];
}
