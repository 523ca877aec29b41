/*
 * Photographs the screens where a player manages heroes, weapons and draws between battles. Each
 * scene launches at home with the items it needs, handed out by Grant or written into the
 * progress, and then walks through the panels by tapping their buttons. Items must be there before
 * a panel is opened, and lookups by First throw if no entry fits, which ends the scene as an
 * error.
 */
namespace CrateConvoy.Playtest.Screens;

public static class MetaScreens
{
    private const int Panda = 930001;
    private const int Lion = 930012;

    [Screen]
    public static void Heroes(GameDriver player)
    {
        player.LaunchAtHome(_ => Grant((ItemId.HeroDust, 400), (ItemId.WeaponMaterial, 30), (Panda, 1), (Lion, 1)));
        player.Tap(player.WaitFor<BattleDownPanel>().BtnHero);
        var panel = player.Shot<HeroPanel>();

        player.Tap(player.WaitFor<KitItem>().BtnLevelUp);
        player.Tap(panel.ToKitLevelUp.BtnLevelMax);
        player.Tap(player.Shot<KitLevelUp>().BtnX);

        var talents = player.WaitFor<HeroPower>();
        player.Tap(talents.BtnPower);
        player.Shot<HeroCardPower>();
        player.Tap(talents.BtnX);

        // Picks a hero that isn't owned, since only such a card leads to the GetHeroCard panel;
        // the two heroes granted above must not be the whole list.
        player.Tap(player.FindAll<HeroKitItem>().First(card => card.ToProp.Number == 0).BtnKitChange);
        player.Tap(player.Shot<GetHeroCard>().BtnX);

        var lion = PropManager.GetPropItem(Lion);
        // Fills the kit comparison by hand, with the first kit against the first item in the
        // lion's Biding list, instead of waiting for a real exchange.
        panel.ToKitChange.SetKitInit(KitManager.GetKitList()[0].ToEquipConfig, DataMananger.FindProp(lion.ToConfig.Biding[0])!, null);
        player.Tap(player.Shot<KitChange>().BtnX);

        HeroShow.OpenNewHero(lion, null, 0);
        player.Shot<HeroShow>();
    }

    [Screen]
    public static void Workshop(GameDriver player)
    {
        var home = player.LaunchAtHome(_ => Grant((ItemId.HeroDust, 200), (ItemId.WeaponMaterial, 60)));
        // Hands out the cards that the first five levels unlock, so the weapon list holds owned
        // weapons and not just locked ones.
        foreach (var level in DataMananger.SortLevel.Take(5))
            Grant([.. level.WeaponUnlock.Select(card => (card, 1))]);
        player.Tap(home.WeaponPanel.BtnWeapon);
        player.Shot<WeaponPanel>();
        // Cells of weapons not yet owned have a count of 0 and are passed over.
        player.Tap(player.FindAll<WeaponItem>().First(cell => cell.ToProp.Number > 0).BtnWeapon);
        player.Tap(player.WaitFor<WeaponWindow>().BtnLevelMax);
        player.Shot<WeaponWindow>();
    }

    /// <summary>A weapon, a kit and the crates of a boss's loadout at their last level, with plenty to pay for more.</summary>
    [Screen]
    public static void AtTheTop(GameDriver player)
    {
        var home = player.LaunchAtHome(progress =>
        {
            Grant((ItemId.HeroDust, 99999), (ItemId.WeaponMaterial, 99999));
            var saw = Weapon2Manager.GetBoxWeapon(WeaponEnum.Chainsaw);
            // Both levels are read from the game's own maximum, so the scene stays at the top if
            // the limits change.
            saw.Level = saw.GetMaxLevel();
            KitManager.GetKitList()[0].Level = KitManager.GetKitList()[0].MaxLevel;
            progress.MoneyBoss = 99999;
            // Asks for far more than any weapon can have, to land on the last level, while the
            // FireGun at level 2 keeps an ordinary crate beside it.
            progress.Stack(WeaponEnum.Chainsaw, weaponLevel: int.MaxValue, boxLevel: 99, LevelTypeEnum.BossLevel);
            progress.Stack(WeaponEnum.FireGun, weaponLevel: 2, boxLevel: 2, LevelTypeEnum.BossLevel);
        });
        Grant([.. DataMananger.SortLevel[0].WeaponUnlock.Select(card => (card, 1))]);
        player.Tap(home.WeaponPanel.BtnWeapon);
        player.Shot<WeaponPanel>("at-the-top");
        // A cell may have no weapon, so the null check lets the search go past it.
        player.Tap(player.FindAll<WeaponItem>().First(cell => cell.ToWeapon?.WeaponType == WeaponEnum.Chainsaw).BtnWeapon);
        player.Tap(player.Shot<WeaponWindow>("at-the-top").BtnX);
        player.Tap(player.WaitFor<WeaponPanel>().BtnX);

        player.Tap(player.WaitFor<BattleDownPanel>().BtnHero);
        player.Tap(player.WaitFor<KitItem>().BtnLevelUp);
        player.Tap(player.Shot<KitLevelUp>("at-the-top").BtnX);
        player.Tap(player.WaitFor<BattleDownPanel>().BtnBattle);

        player.VisitBoss();
        player.Shot<BattleUIBoss>("at-the-top");
    }

    /// <summary>A weapon's upgrade, short of parts, once every gift of the shop has been taken: only battle is offered.</summary>
    [Screen]
    public static void GetMoreWithGiftsTaken(GameDriver player)
    {
        var home = player.LaunchAtHome(_ =>
        {
            // Marks each offer as bought before the home screen is used, so that the shop has no
            // gift left to suggest.
            foreach (var offer in DataMananger.gpDefine.items)
                ShopBuy.SetBuyed(offer.ServerName, true);
        });
        // Empties both upgrade materials after the launch, so that the level-up tap below can't be
        // paid for and opens Acquire instead.
        PropManager.GetPropItem(ItemId.WeaponMaterial).Number = PropManager.GetPropItem(ItemId.HeroDust).Number = 0;
        Grant([.. DataMananger.SortLevel[0].WeaponUnlock.Select(card => (card, 1))]);
        player.Tap(home.WeaponPanel.BtnWeapon);
        player.Tap(player.FindAll<WeaponItem>().First(cell => cell.ToWeapon?.WeaponType == WeaponEnum.Chainsaw).BtnWeapon);
        player.Tap(player.WaitFor<WeaponWindow>().BtnLevelUp);
        player.Tap(player.Shot<Acquire>("gifts-taken").BtnDrawCard);
        player.Shot<BattleUI>("after-get-more");
    }

    [Screen]
    public static void Draws(GameDriver player)
    {
        player.LaunchAtHome(progress => progress.Money2 = 260);
        player.Tap(player.WaitFor<BattleDownPanel>().BtnGod);
        var temple = player.Shot<Temple>();
        player.Tap(player.WaitFor<TempleProgress>().BtnProbability);
        player.Tap(player.Shot<TempleProbability>().BtnX);
        // Drawing starts last, because its shot has to come 1.7 seconds into the animation and
        // nothing else on the page is needed after that.
        player.Tap(temple.X10);
        player.Shot<Temple>("drawing", afterSeconds: 1.7f);
    }

    /// <summary>
    /// Adds to what is already owned, so granting an item twice sums the counts; an empty list does
    /// nothing.
    /// </summary>
    private static void Grant(params (int Item, int Count)[] stacks) =>
        Array.ForEach(stacks, stack => PropManager.AddProp(stack.Item, stack.Count));
}
