namespace CrateConvoy.Game.Screens.Loading;

/// <summary>Draws the player's test group, once for each installation, and reports it at every load.</summary>
public sealed class ABLoad : Component
{
    /// <summary>Puts the player in group A, whatever was drawn.</summary>
    public bool ISA;

    public static string AB { get => StoredGroup(nameof(AB)); set => Prefs.SetString(nameof(AB), value); }

    public bool IsABLoad { get; private set; }

    /// <summary>The group under a preference key, drawn evenly if there is none yet.</summary>
    public static string StoredGroup(string key)
    {
        if (Prefs.GetString(key, "") == "")
            Prefs.SetString(key, Rng.Range(0, 100) < 50 ? "A" : "B");
        return Prefs.GetString(key, "");
    }

    public void ABLevel()
    {
        if (IsABLoad)
            return;
        if (ISA)
        {
            AB = "A";
            DataMananger.Init();
        }

        ABChangeMap();
        IsABLoad = true;
    }

    public void ABChangeMap()
    {
        AnalyticsController.SetABTest1GroupProperty(AB);
        DLog.PrintTest("当前测试为： " + AB);
    }
}
