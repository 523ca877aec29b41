/*
 * Tests upgrades of kits and weapons, through the windows that sell them and in the battle that
 * follows. The battle tests work out the expected attack from the configuration tables and compare
 * it with the nature of the hero or crate once the battle has started. Costs are put into the
 * player's stores by GrantCost, so an upgrade can be given exactly what it needs. The remaining
 * tests cover items at their last level, a card without talents, and the legibility of names in
 * two languages.
 */
using CrateConvoy.Game.Tests.Platform;

namespace CrateConvoy.Game.Tests.Meta;

public sealed class UpgradeTests : PlatformTest
{
    private const int Lion = 930012;

    /// <summary>
    /// Looked up again at each use, so it reads the kit list of the running game and must not be
    /// used before a launch has begun.
    /// </summary>
    private static Kit WeaponSlot => KitManager.GetKitList()[0];

    [GameFact]
    public void A_kit_level_and_a_new_hero_count_in_the_next_battle()
    {
        Player.LaunchAtHome(_ => PropManager.AddProp(Lion, 1));
        var before = HeroCardManager.GetAttack();
        // Need belongs to the kit's present level, so this pays for a single upgrade and has to
        // come before the tap.
        GrantCost(WeaponSlot.ToKitConfig.Need);
        var tabs = Player.WaitFor<BattleDownPanel>();
        Player.Tap(tabs.BtnHero);
        Player.Tap(Player.WaitFor<KitItem>().BtnLevelUp);
        var window = Player.WaitFor<KitLevelUp>();
        Player.Tap(window.BtnLevelUp);
        Assert.True(HeroCardManager.GetAttack() > before);
        Player.Tap(window.BtnX);
        Player.Tap(Player.FindAll<HeroKitItem>().Single(card => card.ToProp.PropType == Lion).BtnKitChange);
        Player.Tap(tabs.BtnBattle);

        var hero = Player.PressStart().TempSelfHeroCar!;
        // The first entry in the hero's Biding leads to the weapon whose values and name the hero
        // in battle is expected to carry.
        var sword = DataMananger.FindProp(DataMananger.FindProp(Lion)!.Biding[0])!;
        // Index 1 is the row for the one upgrade bought above. The share is cut to a whole number
        // before it is added: a base of 130 with a rate of 0.25 gives 130 + 32 = 162.
        var stat = sword.AddValue + (int)(DataMananger.kitLevelConfig[KitTypeEnum.Weapon][1].AddValue * sword.AddValue);
        Assert.StartsWith(sword.BidingString, hero.Node.Name);
        // Both bonuses are taken from the same stat and then added, so neither raises the other:
        // 162 with bonuses of 16 and 8 gives 186.
        Assert.Equal(stat + Bonus(KitBuffEnum.Hero_Weapon_Attack, stat) + Bonus(KitBuffEnum.All_Attack, stat), hero.Nature.GetAttack());
    }

    [GameFact]
    public void A_weapon_upgrade_and_the_buff_it_unlocks_count_in_the_next_battle()
    {
        var home = Player.LaunchAtHome(progress => progress.Stack(WeaponEnum.Chainsaw), level: 0);
        var saw = Weapon2Manager.GetBoxWeapon(WeaponEnum.Chainsaw);
        var firstBuff = saw.ToBuffAll[0];
        var buff = Weapon2Manager.ToBuff(firstBuff)!;
        // Taking off the weapon's own value leaves the part of the crate's attack that the upgrade
        // does not touch, to which the new value is added at the end.
        var attackBefore = Player.WaitFor<SelfCollent>().SelfBoxList[0].Nature.GetAttack() - saw.ToConfig.Value;
        // The buff must be worth nothing yet, or the final check could not credit it to the
        // upgrade.
        Assert.Equal(0, KitBuffMananger.GetBuffValue((KitBuffEnum)buff.BuffType, false).Value);

        // Emptied first, so that the stores hold the granted costs and no more. If the first buff
        // comes at level 3, the costs of levels 1 and 2 are granted and the maximum button has to
        // stop at 3.
        EmptyStores();
        for (var level = 1; level < firstBuff.Level; level++)
            GrantCost(saw.GetConfig(level).Need);
        Player.Tap(home.WeaponPanel.BtnWeapon);
        Player.Seconds(0.5f);
        Player.Tap(Player.FindAll<WeaponItem>().Single(cell => cell.ToWeapon == saw).BtnWeapon);
        var window = Player.WaitFor<WeaponWindow>();
        Player.Tap(window.BtnLevelMax);
        Assert.Equal(firstBuff.Level, saw.Level);
        Assert.Null(Player.Find<Acquire>());

        // The stores are spent by now, so the same window has to offer the Acquire panel instead
        // of a level, and the level stays as it was.
        Player.Tap(window.BtnLevelUp);
        Player.Tap(Player.WaitFor<Acquire>().BtnDrawCard);
        Assert.Equal(firstBuff.Level, saw.Level);

        var crate = Player.PressStart().SelfBoxList[0];
        Assert.Equal(buff.BuffValue, KitBuffMananger.GetBuffValue((KitBuffEnum)buff.BuffType, false).Value);
        // The buff's share is rounded up, unlike the kit's share above: a weapon value of 50 with
        // a buff of 0.05 adds 50 + 3.
        Assert.Equal(attackBefore + firstBuff.Value + (int)MathF.Ceiling(buff.BuffValue * firstBuff.Value), crate.Nature.GetAttack());
    }

    [GameTheory]
    [InlineData("en")]
    [InlineData("es")]
    public void A_weapon_and_a_kit_at_their_last_level_show_max_owe_nothing_and_only_report_their_buttons(string language)
    {
        var home = Player.LaunchAtHome(_ =>
        {
            // Levels and stores are set inside the launch callback. The stores are filled well
            // beyond need, so a missing upgrade offer can only come from the last level and not
            // from a lack of material.
            var saw = Weapon2Manager.GetBoxWeapon(WeaponEnum.Chainsaw);
            saw.Level = saw.GetMaxLevel();
            WeaponSlot.Level = WeaponSlot.MaxLevel;
            PropManager.AddProp(ItemId.HeroDust, 99999);
            PropManager.AddProp(ItemId.WeaponMaterial, 99999);
        });
        Language.Select(language);
        Array.ForEach(DataMananger.SortLevel[0].WeaponUnlock, card => PropManager.AddProp(card, 1));
        // Taken after the last grant, as it is compared again after each window to show that no
        // tap spent anything.
        var stores = Stores();

        Player.Tap(home.WeaponPanel.BtnWeapon);
        Player.Seconds(0.5f);
        var cell = Player.FindAll<WeaponItem>().Single(cell => cell.ToWeapon?.WeaponType == WeaponEnum.Chainsaw);
        Assert.False(cell.LevelUp.IsActiveInScene);
        Player.Tap(cell.BtnWeapon);
        AssertOwesNothing(Player.WaitFor<WeaponWindow>(), "武器升级界面", "箱子武器打点上传失败");
        Assert.Equal((cell.ToWeapon!.GetMaxLevel(), stores), (cell.ToWeapon.Level, Stores()));
        // The window and the panel behind it are closed in turn before the tabs are used again.
        Player.Tap(Player.WaitFor<WeaponWindow>().BtnX);
        Player.Tap(Player.WaitFor<WeaponPanel>().BtnX);

        Player.Tap(Player.WaitFor<BattleDownPanel>().BtnHero);
        var tile = Player.FindAll<KitItem>().Single(tile => tile.ToKit == WeaponSlot);
        Assert.False(tile.ToUpper.IsActiveInScene);
        Player.Tap(tile.BtnLevelUp);
        AssertOwesNothing(Player.WaitFor<KitLevelUp>(), "装备升级界面", "升级置灰出错");
        Assert.Equal((WeaponSlot.MaxLevel, stores), (WeaponSlot.Level, Stores()));
    }

    [GameFact]
    public void A_card_without_talents_gives_bonuses_of_nothing()
    {
        Player.LaunchAtHome();
        // Gold is no hero card, so the lookup logs an error, taken on the next line, yet still
        // returns an object whose bonuses are zero.
        var talents = HeroCardPowerMsg.Instance.GetHeroCardPowerData(ItemId.Gold);
        Player.TakeError("类型天赋查找失败");
        Assert.Equal((0, 0, 0), (talents.GetAttack(WeaponEnum.Chainsaw), talents.GetGold(), talents.GetMaxBoxNumber()));
    }

    [GameTheory]
    [InlineData("en")]
    [InlineData("es")]
    public void Workshop_and_hero_cards_name_their_item_whole_and_in_the_language(string language)
    {
        const float Readable = 30;
        var home = Player.LaunchAtHome(level: 12);
        Language.Select(language);
        // With full stores, a locked weapon that shows no upgrade does so because of its lock and
        // not its price.
        PropManager.AddProp(ItemId.WeaponMaterial, 99999);
        PropManager.AddProp(ItemId.HeroDust, 99999);
        Player.Tap(home.WeaponPanel.BtnWeapon);
        Player.Seconds(0.5f);
        var weapons = Player.FindAll<WeaponItem>().Where(cell => cell.ToWeapon is not null).ToList();
        // Makes sure that the start at level 12 leaves a locked weapon to check; without one the
        // assertion on locks would prove nothing.
        Assert.Contains(weapons, cell => cell.ToLock.IsActive);
        foreach (var cell in weapons)
        {
            Assert.Equal(Language.Text("common.level", cell.ToWeapon!.Level), cell.TextLevel.Text);
            Assert.False(cell.ToLock.IsActive && cell.LevelUp.IsActive, $"{cell.TextName.Text} is locked and offers an upgrade");
        }

        Player.Tap(Player.WaitFor<WeaponPanel>().BtnX);
        Player.Tap(Player.WaitFor<BattleDownPanel>().BtnHero);
        Player.Seconds(0.5f);
        // The weapon labels come from the list gathered while their panel was open, and the hero
        // labels from the tab that is open now.
        var names = weapons.Select(cell => cell.TextName).Concat(Player.FindAll<HeroKitItem>().Select(card => card.TextName)).ToList();
        // Fails if no hero card was found, which would otherwise leave half of the names
        // unchecked.
        Assert.True(names.Count > weapons.Count);
        // A label is rejected if its text overflows, or if it was shrunk below 30 pixels to fit.
        var small = names.Where(label => label.Overflows || label.ShownSize < Readable).Select(label => $"{label.Text} at {label.ShownSize:0} px");
        Assert.Empty(small);
    }

    /// <summary>MAX beside the stat and no price; each button only lights the red dots again and reports its click.</summary>
    private static void AssertOwesNothing(LevelUpWindow window, string screen, string warning)
    {
        Player.Seconds(0.5f);
        Assert.Equal(Language.Text("common.max"), window.NatureValueB.Text);
        Assert.False(window.NatureArrow.IsActiveInScene);
        Assert.DoesNotContain(Player.FindAll<HeroNeedPropItem>(), row => row.Node.IsActiveInScene);
        Assert.Contains(Player.Host.Warnings, line => line.Contains(warning));

        var dots = 0;
        void Count() => dots++;
        // Each tap has to broadcast the red dot event once, which only a listener of the test's
        // own can count.
        EventCenter.AddListener(BattleDownEnum.ResetDotRenderer, Count);
        foreach (var (button, name) in new[] { (window.BtnLevelUp, "升级按钮"), (window.BtnLevelMax, "最大等级按钮") })
        {
            var (before, dotsBefore) = (Calls.Count, dots);
            Player.Tap(button);
            // Skipping the earlier calls leaves those caused by this tap, and Single rejects a tap
            // that reports nothing or reports twice.
            var call = Assert.Single(Calls.Skip(before));
            Assert.Equal(
                ("element_use", screen, name, dotsBefore + 1),
                (call.Event, Text(call, "ui_name"), Text(call, "element_name"), dots));
            Assert.Null(Player.Find<Acquire>());
        }

        // The helper runs twice within one test, so its listener must not outlive the call.
        EventCenter.RemoveListener(BattleDownEnum.ResetDotRenderer, Count);
    }

    private static int Bonus(KitBuffEnum buff, int stat) => KitBuffMananger.GetBuffValueToX(buff, stat);

    private static (int Dust, int Material) Stores() =>
        (PropManager.GetPropNumber(ItemId.HeroDust), PropManager.GetPropNumber(ItemId.WeaponMaterial));

    /// <summary>
    /// Each pair holds the item's id at index 0 and the amount at index 1.
    /// </summary>
    private static void GrantCost(IntArr[] need) => Array.ForEach(need, pair => PropManager.AddProp(pair.array[0], pair.array[1]));

    private static void EmptyStores() =>
        PropManager.GetPropItem(ItemId.HeroDust).Number = PropManager.GetPropItem(ItemId.WeaponMaterial).Number = 0;
}
