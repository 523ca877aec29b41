/*
 * Pays out the gold of a lost battle and rebuilds the level for another try. Reveal either opens
 * the panel or, on the first loss, calls Replay itself, and Rebuild then brings back the battle
 * panel, the level and the box reward in that order.
 */
namespace CrateConvoy.Game.Screens.Battle.Results;

/// <summary>A campaign level is lost. The very first loss shows nothing and leads straight to the home screen.</summary>
public sealed class GameOverPanel : LossPanel
{
    public Button BtnRePlay = null!;

    protected override string AdPlacement => "关后-双倍金币激励";

    protected override void OnStart(object[] data)
    {
        Begin(BtnRePlay, revealDelay: 2);
        UIManager.Instance.ClosePanel<Setting>();
        PostEvent.ForeverFail++;
    }

    protected override void Reveal()
    {
        PostEvent.FailPanelOpen();
        TextGold.Text = Record.GetBattingGold().ToString();
        // Kept before the branch below, so the first loss pays its gold too, although no panel
        // appears.
        Record.KeepLostBattleGold();
        EventCenter.Broadcast(GameOverEnum.Start);
        if (GameDataManager.GetData.FristGame)
        {
            Panel.IsActive = true;
            return;
        }

        // Set before the replay, so that the next loss takes the branch above and opens the panel.
        GameDataManager.GetData.FristGame = true;
        Replay(isDoubled: false);
    }

    protected override void ReportClose(bool isDoubled) => PostEvent.FailPanelClose(isDoubled);

    protected override void ResetMostData()
    {
        BattleUI.ResetAdsCDTimer();
        LevelSkillManager.ResetCardItemData();
    }

    protected override IEnumerator<Wait> Rebuild()
    {
        UIManager.Instance.OpenPanel<BattleDownPanel>();
        yield return Wait.Frame;
        LevelManager.Instance.LoadLevel();
        yield return Wait.Frame;
        // Chosen before BoxReward opens, so that the panel can already read it while starting.
        BoxRewardManager.ToBoxRewardEnum = BoxRewardEnum.Common;
        UIManager.Instance.OpenPanel<BoxReward>();
        yield return Wait.Frame;
    }
}

public sealed class GameOverPanelEvent : PanelEvent<GameOverPanelEvent>;
