/*
 * Follows two guided stretches of early progress, starting each from a chosen GuideIndex at level
 * 0. The guide names the button to press in TempButton; the tests press it and check that progress
 * moves on. One stretch runs through a lost battle and its chest to the weapon screen, the other
 * through selling and buying crates.
 */
namespace CrateConvoy.Game.Tests.Home;

public sealed class UnlockTests : GameTest
{
    private static GameData Progress => GameDataManager.GetData;

    [GameFact]
    public void The_first_chest_unlocks_the_weapon_button_and_points_at_it()
    {
        var home = Player.LaunchAtHome(
            progress => (progress.GuideIndex, BattleUIWEAPON.UnLockWeapon) = ((int)GuideSingleEnum.武器页签7, false), level: 0);
        Assert.False(home.WeaponPanel.IsLive);
        Assert.Null(Player.Find<Guide>());
        Player.Tap(home.BtnStart);
        Player.Fight(seconds: 3);
        // Marks the chest as earned before the loss, so that the result hands it out; collecting
        // it is what brings up the unlock.
        Progress.ToLevel.ToBoxReardArray[0].IsReward = LvRewardState.SUCCESS;
        EventCenter.Broadcast(GMEvent.FAST_FAIL);
        Player.Tap(Player.WaitFor<GameOverPanel>().BtnRePlay);
        Player.Tap(Player.WaitFor<BoxReward>().BtnX);

        Player.WaitFor<Unlock>();
        // The unlock notice has to finish before the guide is looked for.
        Player.WaitUntilGone<Unlock>();
        var button = Player.WaitFor<BattleUIWEAPON>().BtnWeapon;
        var guide = Player.WaitFor<Guide>();
        Assert.Same(button, guide.TempButton);

        // This step alone offers a way out after a while, which must not lie on anything else that can be pressed.
        Player.Seconds(5);
        Assert.True(guide.BtnX.IsLive);
        var close = guide.BtnX.Node.Widget!.ScreenBounds;
        var others = Player.FindAll<Button>()
            .Where(other => other is { IsLive: true, IsInteractable: true } && other != guide.BtnX);
        Assert.All(others, other => Assert.True(
            close.Intersect(other.Node.Widget!.ScreenBounds).IsEmpty, $"The close button lies on {other.Node.Path}"));
        Player.Tap(button);
        Player.WaitFor<WeaponPanel>();
        // Pressing the indicated button moves the guide from step 7 to step 8, and no reward is
        // left waiting.
        Assert.Equal(((int)GuideSingleEnum.武器页签电锯图标8, false), (Progress.GuideIndex, BoxReward.ToHaveReward));
    }

    [GameFact]
    public void The_selling_hints_lead_from_a_spare_chainsaw_to_a_new_weapon_and_pay_for_it()
    {
        Player.LaunchAtHome(progress =>
        {
            progress.GuideIndex = (int)GuideSingleEnum.神殿页签10;
            progress.Stack(WeaponEnum.Chainsaw);
            progress.Stack(WeaponEnum.Chainsaw);
        }, level: 0);

        for (var hint = 0; hint < 3; hint++)
        {
            Player.Tap(Player.WaitFor<Guide>().TempButton!);
            // The next hint is a panel of the same type, so the old one must be gone or its button
            // would be pressed twice.
            Player.WaitUntilGone<Guide>();
        }

        // Three presses turn two chainsaws into a chainsaw and a fire gun. The setup adds no gold,
        // so the sale has to help pay for the new weapon.
        Assert.Equal(
            [WeaponEnum.Chainsaw, WeaponEnum.FireGun], Progress.GetBoxData(LevelTypeEnum.Level).Select(crate => crate.WeaponType));
    }
}
