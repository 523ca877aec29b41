/*
 * Grants item bundles through the common reward path and checks that they arrive exactly once,
 * whatever interrupts them. Grant builds a bundle and starts its presentation; the tests then
 * close the panels or restart the game and compare the stock with what it was before. Restart
 * calls can be nested, the inner one closing the game that the outer one opened. The last test
 * covers the way from a missing material to the shop.
 */
namespace CrateConvoy.Game.Tests.Home;

public sealed class RewardTests : GameTest
{
    /// <summary>
    /// Two heroes a fresh profile doesn't own, so granting them brings up the presentation.
    /// </summary>
    private const int Owl = 930007;
    private const int Tiger = 930008;

    [GameFact]
    public void A_grant_made_while_another_shows_follows_it()
    {
        Player.LaunchAtHome();
        var (gems, closed) = (GoldManager.Instance.Gold2, 0);
        Grant(() => closed++, new Prop(ItemId.Gems, 10));
        // Made while the first panel is open. It has to wait its turn: closing the first shows +10
        // and one callback, closing the second +210 and two.
        Grant(() => closed++, new Prop(ItemId.Gems, 200));

        Player.Tap(Player.WaitFor<AddProp>().BtnX);
        Assert.Equal((gems + 10, 1), (GoldManager.Instance.Gold2, closed));
        Player.Tap(Player.WaitFor<AddProp>().BtnX);
        Assert.Equal((gems + 210, 2), (GoldManager.Instance.Gold2, closed));
        Assert.Null(Player.Find<AddProp>());
    }

    [GameFact]
    public void A_grant_cut_short_by_closing_the_game_arrives_once()
    {
        Player.LaunchAtHome();
        var expected = GoldManager.Instance.Gold2 + 50;
        Grant(null, new Prop(ItemId.Gems, 50));
        Player.Frames(5);

        Restart(() =>
        {
            Player.Launch();
            // Waits until the button can be reached but doesn't press it, so the second restart
            // strikes while the recovered grant is on show. By then the gems must already be
            // saved, as the next start shows no panel.
            Player.Reach(Player.WaitFor<AddProp>().BtnX.Node);
            Restart(() =>
            {
                Player.LaunchAtHome();
                Player.Seconds(2);
                Assert.Null(Player.Find<AddProp>());
                Assert.Equal(expected, GoldManager.Instance.Gold2);
            });
        });
    }

    /// <summary>
    /// Depending on the moment, the grant is either already settled or shown again after the
    /// restart, so the panel is optional and only the final sum of +50 counts.
    /// </summary>
    [GameTheory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(150)]
    public void Closing_the_game_at_any_moment_of_a_grant_gives_it_once(int frames)
    {
        Player.LaunchAtHome();
        var expected = GoldManager.Instance.Gold2 + 50;
        Grant(null, new Prop(ItemId.Gems, 50));
        Player.Frames(frames);

        Restart(() =>
        {
            Player.Launch();
            Player.WaitUntilGone<LoadPanel>();
            if (Player.TryWaitUntil(() => Player.Find<AddProp>() is not null, seconds: 2))
                Player.Tap(Player.Find<AddProp>()!.BtnX);
            Player.Seconds(2);
            Assert.Equal(expected, GoldManager.Instance.Gold2);
        });
    }

    [GameFact]
    public void New_heroes_are_presented_in_turn_and_an_owned_one_is_swapped()
    {
        Player.LaunchAtHome();
        var owned = GameDataManager.GetData.ToKitHeroCard;
        var bundle = Grant(null, new(Owl, 1), new(Tiger, 1), new(owned, 1));

        var presented = new HashSet<string>();
        for (var i = 0; i < 2; i++)
        {
            var show = Player.WaitFor<HeroShow>();
            // Collecting names in a set leaves the order open and still catches one hero being
            // presented twice.
            presented.Add(show.TextName.Text);
            Assert.Equal(0, Clock.Scale);
            Player.Tap(show.BtnX);
            // Without this wait, the next round could find the same panel again.
            Player.WaitUntilGone<HeroShow>();
        }

        var panel = Player.WaitFor<AddProp>();
        Player.WaitUntil(() => panel.IsAnimEnding);
        Player.Tap(panel.BtnX);

        Assert.Equal(2, presented.Count);
        Assert.All([Owl, Tiger, owned], hero => Assert.Equal(1, PropManager.GetPropNumber(hero)));
        // The owned hero was exchanged inside the bundle itself: it is gone from there, and its
        // number stays 1 instead of rising to 2.
        Assert.Null(bundle.GetPropType(owned));
    }

    [GameFact]
    public void A_missing_material_leads_to_the_shop_only_once_that_is_unlocked()
    {
        Player.LaunchAtHome();
        var material = PropManager.GetPropItem(ItemId.WeaponMaterial);
        foreach (var isUnlocked in (bool[])[false, true])
        {
            BattleDownPanel.UnLockHeroPanel = isUnlocked;
            // The locked round leaves the panel open, so it is closed before the next one is
            // opened.
            UIManager.Instance.ClosePanel<Acquire>();
            AcquireManager.OpenAcquirePanel(material, "10");
            Player.Frames();
            Player.Tap(Player.WaitFor<Acquire>().BtnShop);
            Assert.Equal((isUnlocked, isUnlocked), (Player.Find<Shop>() is not null, Player.Find<Acquire>() is null));
        }
    }

    private static RandomFalling Grant(Action? closed, params Prop[] items)
    {
        var bundle = new RandomFalling { ToPropCommon = [.. items] };
        RandomID.ShowCommonReward(bundle, closed, "GM");
        // Handed back because presenting a bundle can change its contents, which a caller may want
        // to inspect.
        return bundle;
    }
}
