/*
 * Photographs what lies over a running battle: the pause panel, card draw, slot machine and boss
 * displays. The scenes start from LaunchAtHud, or from a prepared boss battle, and open panels by
 * button or by the F1 and F2 keys. Some values are set beforehand, so that a panel has something
 * to show.
 */
namespace CrateConvoy.Playtest.Screens;

public static class HudScreens
{
    [Screen]
    public static void Battle(GameDriver player)
    {
        var hud = player.LaunchAtHud();
        player.Seconds(12);
        BattingPanelManager.Instance.UseEnergy(-5);
        player.Tap(player.FindAll<BattingItem>()[0].BtnUseSkill);
        player.Shot<BattingPanel>();

        player.Tap(hud.BtnSetting);
        player.Tap(player.Shot<BattingPause>("empty").BtnXContinue);
        // Takes a thin sample of the lasting buffs, those whose id divides by 29, to fill the list
        // without flooding it. The pause panel is closed meanwhile and shows them when opened
        // again; the detail tap below needs at least four entries.
        foreach (var row in DataMananger.buffConfig.items.Where(row => !row.TempBuff && row.id % 29 == 0))
            GameDataManager.GetData.ToLevelBuff.Add(LevelSkillCardMsg.CardOf(row));
        player.Tap(hud.BtnSetting);
        player.Shot<BattingPause>();
        player.Tap(player.FindAll<BattingPauseItem>()[3].BtnDetail);
        player.Shot<BattingCardItem>();
    }

    [Screen]
    public static void CardDraw(GameDriver player)
    {
        player.LaunchAtHud();
        // These switches are set before F1 opens the draw, as they steer which cards it deals.
        LevelSkillCard.FristCard = LevelCardItem.ForeverFristRandom = true;
        LevelSkillCard.FristSSSSIndex = 1;
        player.PressKey(Input.F1);
        var draw = player.Shot<LevelSkill>("dealing", afterSeconds: 1.5f);
        player.Seconds(3);
        player.Tap(draw.ToLevelSkillCard.B.BtnRoll);
        player.Shot<LevelSkill>();
        player.Tap(draw.BtnDetail);
        player.Tap(player.Shot<BattingPause>("held").BtnX);
        player.Tap(draw.ToLevelSkillCard.C.BtnSelect);
        player.Shot<LevelSkill>("taken", afterSeconds: 0.4f);
    }

    [Screen]
    public static void SlotMachine(GameDriver player)
    {
        player.LaunchAtHud();
        player.PressKey(Input.F2);
        player.Shot<LaoHuJi2>("spinning", afterSeconds: 1.2f);
        player.Shot<LaoHuJi2>();
    }

    [Screen]
    public static void Boss(GameDriver player)
    {
        player.PrepareBattle(new(WeaponEnum.Chainsaw, WeaponEnum.SniperGun) { Boss = 0 });
        var start = player.WaitFor<BattleUIBoss>().BtnStart;
        // The button can be found before it is live, and a tap that early would be lost.
        player.WaitUntil(() => start.IsLive);
        player.Tap(start);
        player.Shot<BossGoPanel>(afterSeconds: 0.5f);
        player.Shot<BossProgress>(afterSeconds: 9);
        player.WaitFor<BattingPanel>().GMLayout.IsActive = true;
        player.Shot<GMLayout>();
    }
}
