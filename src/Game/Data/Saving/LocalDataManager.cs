namespace CrateConvoy.Game.Data.Saving;

/// <summary>The one entry of the save file. It loads once, then saves itself at intervals and on losing the focus.</summary>
public sealed class LocalDataManager : SingleTon<LocalDataManager>
{
    private const float AutosaveSeconds = 30;
    private const float CheckSeconds = 1;
    private const float NoticeSeconds = 3;

    private const string Greeting =
        "<color=#E063C6>[fist open game]. are you ready? okay! I heard you yelling. Let's paint the town red! </color>";

    public bool isFirstLoginGame = true;
    public GameData gameData = new();

    private static bool init;
    private bool needSave;

    public static void Load()
    {
        if (init)
            return;
        init = true;

        var store = SavraManager.Instance;
        if (store.Load<LocalDataManager?>(QX7FilePath.KEY, QX7FilePath.GLOBAL, null) is { } stored)
            Instance = stored;
        else
            Log.Info(Greeting);

        Announce(store.RecoveryOf(QX7FilePath.GLOBAL), NoticeSeconds, "save.previous", "save.fresh");
        Announce(Prefs.Recovery, 2 * NoticeSeconds, "preferences.previous", "preferences.fresh");
        Timer.SetInterval(AutosaveSeconds, Instance.Save);
        Timer.SetInterval(CheckSeconds, Instance.WhenToSave);
        EventCenter.AddListener<bool>(GameEventType.OnAppFocusChanged, SaveOnFocusLoss);
    }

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
        try
        {
            SavraManager.Instance.Save(QX7FilePath.KEY, Instance, QX7FilePath.GLOBAL);
        }
        catch (Exception failure)
        {
            // A full disk is the machine's trouble; anything else is a defect.
            Action<string> report = failure is IOException ? Log.Warning : Log.Error;
            report($"【数据保存失败】{failure.Message}");
        }

        Prefs.Flush();
    }

    private static void SaveOnFocusLoss(bool hasFocus)
    {
        if (!hasFocus)
            Instance.SaveImmediately();
    }

    // The notice waits, so that it is not lost behind the loading screen.
    private static void Announce(Recovery recovery, float delay, string previousTerm, string freshTerm)
    {
        var term = recovery == Recovery.Previous ? previousTerm : freshTerm;
        if (recovery != Recovery.None)
            Timer.SetTimeout(delay, () => ToastManager.Instance.ShowToast(Language.Text(term)));
    }
}
