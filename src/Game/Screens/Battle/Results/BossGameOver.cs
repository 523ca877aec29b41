/*
 * Books the damage as soon as the panel starts, shows and keeps the gold in Reveal, and loads the
 * boss level again in Rebuild. The boss's health lives in BossGameOverManager and must outlast
 * RecordDamage, so it is cleared only when a button is pressed.
 */
namespace CrateConvoy.Game.Screens.Battle.Results;

/// <summary>A boss level is lost. The damage done still counts towards the boss's chests.</summary>
public sealed class BossGameOver : LossPanel
{
    /// <summary>The plain replay.</summary>
    public Button BtnX = null!;

    protected override string AdPlacement => "关后BOSS-双倍金币激励";

    protected override void OnStart(object[] data)
    {
        // Once both health values are 0, Progress returns 0, so the loss bar has to read it before
        // this.
        BtnX.Clicked += BossGameOverManager.Instance.ForgetHP;
        BtnX2.Clicked += BossGameOverManager.Instance.ForgetHP;
        Begin(BtnX, revealDelay: 0.5f);
        BossGameOverManager.Instance.RecordDamage();
        PostEvent.ForeverFailBoss++;
    }

    protected override void Reveal()
    {
        PostEvent.BossGameOver(Record.TempGold);
        TextGold.Text = Record.TempGold.ToString();
        Record.KeepLostBattleGold();
        // A listener that throws must not leave the player without a panel, so the failure is
        // logged and the panel still opens.
        try
        {
            EventCenter.Broadcast(GameOverEnum.BossClear);
        }
        catch (Exception failure)
        {
            Log.Error($"可能是没有注册 {failure}");
        }

        Panel.IsActive = true;
    }

    protected override void ReportClose(bool isDoubled) => PostEvent.BossGameOverClose(isDoubled ? 1 : 0);

    protected override void ResetMostData() => BattleUIBoss.LastTime = 0;

    protected override IEnumerator<Wait> Rebuild()
    {
        BossLevelManager.Instance.LoadBossLevel(BossLevelMode.Fail);
        yield return Wait.Frame;
    }
}

public sealed class BossGameOverEvent : PanelEvent<BossGameOverEvent>;
