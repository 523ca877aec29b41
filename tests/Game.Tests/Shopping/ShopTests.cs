/*
 * Checks what the player can buy, be given and be offered in the home: shop packs, daily gems,
 * offers that pop up, the rating window, the backpack row and the way to the shop from a missing
 * item. Most tests launch to the home, tap through a purchase and let Collect close the reward
 * window. The tests with a PowerCut put it in as the storage before the launch, cut the writing at
 * a chosen file, then use Restart to check that grants and marks still agree.
 */
namespace CrateConvoy.Game.Tests.Shopping;

public sealed class ShopTests : GameTest
{
    [GameFact]
    public void Every_offer_opens_its_own_panel_and_is_granted_once()
    {
        var shop = OpenShop();
        foreach (var offer in Player.FindAll<ShopBuy>())
        {
            // ToDictionary runs at once, so the counts are those from before the purchase: 5 held
            // and 10 in the reward make 15 expected. Each reward entry is an item id followed by a
            // count.
            var expected = offer.ToConfig!.Reward.Select(pair => (Id: pair.array[0], Count: pair.array[1]))
                .ToDictionary(item => item.Id, item => PropManager.GetPropNumber(item.Id) + item.Count);
            Player.Tap(offer.BtnOpenUI!);
            var panel = Player.WaitFor<OfferPanel>();
            Assert.Equal(offer.ToServerName, panel.ToServerName);
            Player.Tap(panel.BtnBuy);
            Collect();

            Assert.All(expected, item => Assert.Equal(item.Value, PropManager.GetPropNumber(item.Key)));
            Assert.False(panel.IsAlive || offer.Node.IsActive);
        }

        Assert.False(shop.Title.IsActive);
    }

    [GameFact]
    public void Daily_gems_run_out_and_come_back_the_next_day()
    {
        // The tuple is filled from left to right, so the game is launched before the gems are
        // read.
        var (daily, before) = (OpenDailyGems(), GoldManager.Instance.Gold2);
        Player.Tap(daily.BtnBuyGold);
        Player.Tap(Player.WaitFor<AdCard>().BtnX);
        // Closing the advertisement card without watching costs no purchase.
        Assert.Equal("3/3", daily.TextBuyNumber.Text);

        for (var i = 0; i < ShopDailyDiamonds.MaxBuy; i++)
        {
            Player.Tap(daily.BtnBuyGold);
            Player.WatchAd();
            Collect();
        }

        Player.Tap(daily.BtnBuyGold);
        // Three purchases of 10 gems make 30; the fourth tap gives nothing and does not even open
        // the advertisement card.
        Assert.Equal((before + 30, "0/3", null), (GoldManager.Instance.Gold2, daily.TextBuyNumber.Text, Player.Find<AdCard>()));
        Player.Host.Now += TimeSpan.FromDays(1);
        // No frame runs after the clock is moved, so GetNowBuy has to notice the new day by
        // itself.
        Assert.Equal(3, ShopDailyDiamonds.GetNowBuy());
    }

    // The grant goes into the save and its mark into the preferences, which are written just after it.
    [GameFact]
    public void A_welcome_gift_cut_off_between_the_save_and_the_preferences_is_had_once_and_its_button_goes()
    {
        var disk = new PowerCut(Player.Host.Folder);
        Player.Host.Storage = disk;
        Player.LaunchAtHome();
        var (button, gems) = (Player.WaitFor<ShopCheckPack>().BtnAds, GoldManager.Instance.Gold2);
        Player.WaitUntil(() => button.Node.IsActive);
        Player.Tap(button);
        var offer = Player.WaitFor<ShopPack>().ToServerName;
        // Armed only now, with the offer already open, so that earlier writes of the save do not
        // set off the cut.
        disk.CutAfter(QX7FilePath.GLOBAL);
        Player.Tap(Player.WaitFor<ShopPack>().BtnBuy);
        Assert.True(disk.IsCut);

        Restart(() =>
        {
            // The mark never reached the preferences, so everything below has to be worked out
            // from the save.
            Assert.False(Prefs.GetBool("ShopBuy_" + offer));
            Player.LaunchAtHome();
            // The reward window comes back after the restart because it was not closed before the
            // cut. It must show the gift without paying the gems a second time.
            Collect();
            var granted = ShopManager.Instance.GetConfig(offer)!.Reward.Single(pair => pair.array[0] == ItemId.Gems).array[1];
            Assert.Equal(gems + granted, GoldManager.Instance.Gold2);

            Player.Seconds(2);
            Assert.False(Player.WaitFor<ShopCheckPack>().BtnAds.Node.IsActive);
            Player.Tap(Player.WaitFor<BattleDownPanel>().BtnShop);
            Player.WaitFor<Shop>();
            Assert.DoesNotContain(offer, Player.FindAll<ShopBuy>().Select(shown => shown.ToServerName));
        });
    }

    [GameFact]
    public void Daily_gems_cut_off_between_the_save_and_the_preferences_count_once()
    {
        var disk = new PowerCut(Player.Host.Folder);
        Player.Host.Storage = disk;
        var daily = OpenDailyGems();
        var gems = GoldManager.Instance.Gold2;
        Player.Tap(daily.BtnBuyGold);
        // The condition lets writes of the save go through until the reward window is up, so that
        // the cut falls on one that holds the grant.
        disk.CutAfter(QX7FilePath.GLOBAL, when: () => Player.Find<AddProp>() is not null);
        Player.WatchAd();
        Assert.True(disk.IsCut);

        Restart(() =>
        {
            Player.LaunchAtHome();
            Collect();
            // One purchase was made: 10 gems more, and 2 of the 3 purchases left.
            Assert.Equal((gems + 10, 2), (GoldManager.Instance.Gold2, ShopDailyDiamonds.GetNowBuy()));
        });
    }

    // A new day's stamp goes out with the reset that it brings, after it: never the stamp alone.
    [GameFact]
    public void A_new_days_daily_gems_outlive_a_cut_just_after_the_days_stamp_is_written()
    {
        const string Stamp = "ShopLastCheckedTime";
        var disk = new PowerCut(Player.Host.Folder);
        Player.Host.Storage = disk;
        // Nothing is left from the earlier day. If the new stamp were stored without the reset,
        // the restart would find this 0 under today's date and give no gems.
        Prefs.SetInt("ShopDailyDiamonds_NowBuyNumber", 0);
        var twoDaysAgo = (Player.Host.Now - TimeSpan.FromDays(2)).ToString("o");
        Prefs.SetString(Stamp, twoDaysAgo);
        disk.CutAfter("preferences.dat", when: () => Prefs.GetString(Stamp) != twoDaysAgo);

        Assert.Equal("3/3", OpenDailyGems().TextBuyNumber.Text);
        Player.Seconds(1);
        Assert.True(disk.IsCut);

        Restart(() =>
        {
            Player.LaunchAtHome();
            Assert.Equal(3, ShopDailyDiamonds.GetNowBuy());
        });
    }

    // Saves from before the marks were kept with the progress have them only in the preferences.
    [GameFact]
    public void Marks_that_the_save_does_not_hold_are_taken_from_the_preferences()
    {
        Prefs.SetBool("ShopBuy_pack_lion", true);
        Prefs.SetInt("ShopDailyDiamonds_NowBuyNumber", 1);
        // Stamped with the present moment so that no new day is seen; a reset to 3 would hide the
        // 1 that is to be read.
        Prefs.SetString("ShopLastCheckedTime", Player.Host.Now.ToString("o"));

        var daily = OpenDailyGems();

        Assert.Equal("1/3", daily.TextBuyNumber.Text);
        Assert.True(ShopBuy.GetBuyed("pack_lion") && !ShopBuy.GetBuyed("pack_welcome"));
        Assert.DoesNotContain("pack_lion", Player.FindAll<ShopBuy>().Select(shown => shown.ToServerName));
    }

    [GameFact]
    public void A_day_is_24_hours_from_the_stamp()
    {
        // A missing stamp counts as a new day, and that answer writes the stamp from which the
        // next calls measure.
        Assert.True(PassedAfter(0));
        Assert.False(PassedAfter(23.99));
        // 23.99 and 0.02 make 24.01 hours, so the refusal before must have left the stamp where it
        // was.
        Assert.True(PassedAfter(0.02));
        Assert.False(PassedAfter(-48));
        Prefs.SetString("stamp", "garbage");
        // An unreadable stamp brings no new day but is replaced by the present time, which is why
        // the answer 24 hours later is true.
        Assert.False(PassedAfter(0));
        Assert.True(PassedAfter(24));

        // Moves the shared clock for good, so the calls build on one another and their order
        // matters.
        bool PassedAfter(double hours)
        {
            Player.Host.Now += TimeSpan.FromHours(hours);
            return ShopDailyDiamonds.HasNewDayPassed("stamp");
        }
    }

    [GameFact]
    public void Offers_pop_up_in_their_order_one_a_visit()
    {
        Player.LaunchAtHome(_ => Prefs.DeleteAll());
        Type[] order = [typeof(ShopPack2), typeof(ShopPack), typeof(ShopPack1), typeof(ShopPack3), typeof(ShopPack4)];
        foreach (var expected in order)
        {
            Player.WaitFor<OfferPanel>();
            var offer = Assert.Single(Player.FindAll<OfferPanel>());
            Assert.IsType(expected, offer);
            Player.Tap(offer.BtnX);
            // Closing and reopening the battle page is what counts as a new visit; the next offer
            // waits for it.
            UIManager.Instance.ClosePanel<BattleUI>();
            UIManager.Instance.OpenPanel<BattleUI>();
        }

        // This is the visit after the fifth offer. The wait leaves time for a late popup before
        // its absence is checked.
        Player.Seconds(3);
        Assert.Null(Player.Find<OfferPanel>());
    }

    [GameTheory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Only_a_poor_rating_leads_to_the_feedback_form(int stars, bool asksWhy)
    {
        Player.LaunchAtHome();
        var popup = UIManager.Instance.OpenPanel<PraisePanel>();
        Player.Tap(popup.Stars[stars - 1]);
        Player.Tap(popup._BtnOk);
        // Time must run at normal speed after either answer, even with the feedback form open.
        Assert.Equal((asksWhy, 1f), (Player.Find<FeedBackPanel>() is not null, Clock.Scale));
    }

    [GameFact]
    public void Backpack_weapon_goes_back_into_the_row_where_it_is_dropped()
    {
        Player.LaunchAtHome();
        UIManager.Instance.OpenPanel<PackUI>();
        Player.Seconds(2);
        var row = Player.WaitFor<PackWeapon>().Row;
        var dragged = row[0];
        Player.Drag(GameDriver.PointOf(dragged.Node), new(Screen.Width - 60, Screen.Height / 2));
        Assert.Equal(2, row.IndexOf(dragged));
    }

    /// <summary>
    /// With only the welcome pack taken, weapon material still has its route to the shop; it is
    /// lost once pack_weapons is taken too. With the same five gifts taken, hero dust has no route
    /// while gems keep theirs.
    /// </summary>
    [GameTheory]
    [InlineData("", ItemId.WeaponMaterial, true)]
    [InlineData("pack_welcome", ItemId.WeaponMaterial, true)]
    [InlineData("pack_welcome pack_weapons", ItemId.WeaponMaterial, false)]
    [InlineData("pack_welcome pack_lion pack_tiger pack_weapons pack_kits", ItemId.HeroDust, false)]
    [InlineData("pack_welcome pack_lion pack_tiger pack_weapons pack_kits", ItemId.Gems, true)]
    public void Get_more_sends_the_player_to_the_shop_only_while_a_gift_left_there_gives_the_item(
        string taken, int item, bool isOffered)
    {
        Player.LaunchAtHome();
        foreach (var gift in taken.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            ShopBuy.SetBuyed(gift, true);

        AcquireManager.OpenAcquirePanel(PropManager.GetPropItem(item), "10");
        var panel = Player.WaitFor<Acquire>();
        Player.Seconds(0.5f);
        Assert.Equal((isOffered, isOffered), (panel.ShopRoute.IsActiveInScene, GameDriver.CanReach(panel.BtnShop)));
        Player.Tap(isOffered ? panel.BtnShop : panel.BtnDrawCard);
        // The panel closes whichever button is used, but the shop opens only by its own route.
        Assert.Equal((false, isOffered), (panel.IsAlive, Player.Find<Shop>() is not null));
    }

    private Shop OpenShop()
    {
        Player.LaunchAtHome();
        Player.Tap(Player.WaitFor<BattleDownPanel>().BtnShop);
        return Player.WaitFor<Shop>();
    }

    private ShopDailyDiamonds OpenDailyGems()
    {
        Player.LaunchAtHome();
        BattleDownPanel.ChangeCurrent(BattleDownPanel.ShopTab, true);
        return Player.WaitFor<ShopDailyDiamonds>();
    }

    /// <summary>
    /// Closes the reward window after a grant, so that the caller can use the screen beneath it. It
    /// fits every reward: one with a hero shows HeroShow first, which has to be closed before the
    /// window's own button can be pressed.
    /// </summary>
    private void Collect()
    {
        var rewards = Player.WaitFor<AddProp>();
        // Waits for whichever comes first, since waiting for the button alone would never end
        // while a hero is shown over it.
        Player.WaitUntil(() => Player.Find<HeroShow>() is not null || GameDriver.CanReach(rewards.BtnX));
        if (Player.Find<HeroShow>() is { } hero)
        {
            Player.WaitUntil(() => GameDriver.CanReach(hero.BtnX));
            Player.Tap(hero.BtnX);
        }

        Player.WaitUntil(() => rewards.IsAnimEnding);
        Player.Tap(rewards.BtnX);
        Player.WaitUntilGone<AddProp>();
    }
}
