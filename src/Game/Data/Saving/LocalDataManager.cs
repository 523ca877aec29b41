namespace CrateConvoy.Game.Data.Saving;

/// <summary>
/// The one entry of the save file. It loads once, then saves itself at intervals, on losing the focus, and at the end
/// of every frame in which the player gained or spent something, so that nothing the player has seen is lost.
/// </summary>
public sealed class LocalDataManager : SingleTon<LocalDataManager>
{
    private const float AutosaveSeconds = 30;
    private const float CheckSeconds = 1;
    private const string FilesTitle = "files.title";
    private const string UnkeptTerm = "save.unkept";

    private const string Greeting =
        "<color=#E063C6>[fist open game]. are you ready? okay! I heard you yelling. Let's paint the town red! </color>";

    public bool isFirstLoginGame = true;
    public GameData gameData = new();

    private static bool init;
    private static bool isWriteDue;
    private static bool isKept = true;
    private bool needSave;

    /// <summary>Whether the last write reached the disk, the preferences' included.</summary>
    public static bool IsKept => isKept;

    public static void Load()
    {
        if (init)
            return;
        init = true;

        // A file that opens without the progress is no save: the one before it is worth more than a new game.
        var store = SavraManager.Instance;
        if (store.Load<LocalDataManager?>(QX7FilePath.KEY, QX7FilePath.GLOBAL, null, isRequired: true) is { } stored)
            Instance = stored;
        else
            Log.Info(Greeting);

        Announce(store.RecoveryOf(QX7FilePath.GLOBAL), "save.previous", "save.fresh");
        Announce(Prefs.Recovery, "preferences.previous", "preferences.fresh");
        Timer.SetInterval(AutosaveSeconds, Instance.Save);
        Timer.SetInterval(CheckSeconds, Instance.WhenToSave);
        EventCenter.AddListener<bool>(GameEventType.OnAppFocusChanged, SaveOnFocusLoss);
        Node.Create("(Saving) gains").Add<SaveAtFrameEnd>();
    }

    /// <summary>
    /// Asks for a write at the end of this frame, for a gain or a payment that the player is about to see. All that
    /// changes in the frame goes into that one write. Before the load there is nothing to keep.
    /// </summary>
    public static void SaveSoon() => isWriteDue = init;

    /// <summary>Asks for a write at the next check.</summary>
    public void Save() => needSave = true;

    public void WhenToSave()
    {
        if (!needSave)
            return;
        needSave = false;
        SaveImmediately();
    }

    public void SaveImmediately()
    {
        isWriteDue = false;
        var isWritten = true;
        try
        {
            SavraManager.Instance.Save(QX7FilePath.KEY, Instance, QX7FilePath.GLOBAL);
        }
        catch (Exception failure)
        {
            // A full disk is the machine's trouble; anything else is a defect.
            Action<string> report = failure is IOException ? Log.Warning : Log.Error;
            report($"【数据保存失败】{failure.Message}");
            isWritten = false;
        }

        isWritten &= Prefs.Flush();
        Tell(isWritten);
    }

    internal static void WriteIfDue()
    {
        if (isWriteDue)
            Instance.SaveImmediately();
    }

    private static void SaveOnFocusLoss(bool hasFocus)
    {
        if (!hasFocus)
            Instance.SaveImmediately();
    }

    /// <summary>The player hears when the progress stops being kept, and again when it is kept once more.</summary>
    private static void Tell(bool isWritten)
    {
        if (isWritten == isKept)
            return;
        isKept = isWritten;
        if (isWritten)
        {
            NoticeBoard.Instance.Withdraw(UnkeptTerm);
            ToastManager.Instance.ShowToast(Language.Text("save.kept"));
        }
        else
        {
            NoticeBoard.Instance.Show(UnkeptTerm, "save.unkept.title", UnkeptTerm, FolderOf(QX7FilePath.GLOBAL));
        }
    }

    private static string FolderOf(string name)
    {
        var file = Scene.Current.Host.Storage.Describe(name);
        return Path.GetDirectoryName(file) is { Length: > 0 } folder ? folder : file;
    }

    private static void Announce(Recovery recovery, string previousTerm, string freshTerm)
    {
        var term = recovery == Recovery.Previous ? previousTerm : freshTerm;
        if (recovery != Recovery.None)
            NoticeBoard.Instance.Show(term, FilesTitle, term);
    }
}

/// <summary>Writes the progress at the end of a frame that asked for it, whether game time runs or stands.</summary>
internal sealed class SaveAtFrameEnd : Component
{
    protected override void OnLateFrame() => LocalDataManager.WriteIfDue();
}
