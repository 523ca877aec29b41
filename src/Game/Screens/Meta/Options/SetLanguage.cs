namespace CrateConvoy.Game.Screens.Meta.Options;

/// <summary>Chooses the language from a drop-down list, whose entries follow the order of the term table.</summary>
public sealed class SetLanguage : Component
{
    private static readonly PrefGroup Stored = new();

    public Dropdown SetDropDown = null!;

    /// <summary>The index of the chosen language.</summary>
    public static int LangKeepbox { get => Stored.Get(0); set => Stored.Set(value); }

    /// <summary>Notes the current language's index, and gives its name.</summary>
    public static string GetLangIndex()
    {
        var names = Language.Names;
        if (Language.Index >= names.Count)
            return "error";
        LangKeepbox = Language.Index;
        return names[LangKeepbox];
    }

    public static void Choose(int index)
    {
        Language.Select(Language.Codes[index]);
        LangKeepbox = index;
        EventCenter.Broadcast(RefreshLanguage.CHANGE_LANG);
    }

    protected override void OnCreated()
    {
        SetDropDown.Changed += OnChanged;
        GetLangIndex();
        SetDropDown.SetQuietly(LangKeepbox);
    }

    private static void OnChanged(int index)
    {
        try
        {
            Choose(index);
        }
        catch (Exception)
        {
            Log.Warning("多语言设置失败");
        }
    }
}
