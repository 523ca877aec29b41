/*
 * Checks the money bag and the bomb that fly into a battle and act when tapped. Request starts a
 * quiet battle, asks for one by broadcast and hands it over once it is on screen; the tests then
 * tap it, or leave it alone, and read the gold, the counters and the state of the fighters.
 */
namespace CrateConvoy.Game.Tests.Battle;

public sealed class PickupTests : BattleTest
{
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Money_bag_pays_once_however_often_it_is_tapped_and_even_if_it_has_left(bool leavesAtOnce)
    {
        var bag = Request<AIFlyMoney>(AIPlayerEnum.Money);

        Player.Tap(GameDriver.PointOf(bag.Node));
        Player.Tap(GameDriver.PointOf(bag.Node));
        // Sends the bag away right after the taps, before the fight goes on, so the payment must
        // not depend on the bag still being there.
        if (leavesAtOnce)
            EntityMananger.Instance.ReEntity(bag);
        Player.Fight(2);

        Assert.Equal((bag.Nature.DeathGold, 1), (BattingPanelManager.Instance.TempGold, AIFlyMoney.MoneyNumber));
        Assert.False(AIFlyMoney.FristAIFlyMoney || AIFlyMoney.HaveMoneyItem);
    }

    [GameFact]
    public void Bag_left_alone_flies_off_without_paying()
    {
        Request<AIFlyMoney>(AIPlayerEnum.Money);
        Player.FightUntil(() => !AIFlyMoney.HaveMoneyItem, 15);
        Player.Fight(1);
        Assert.Equal(0, BattingPanelManager.Instance.TempGold);
    }

    [GameFact]
    public void Bomb_waits_for_a_whole_advertisement_and_goes_off_once()
    {
        var bomb = Request<AIFlyMissile>(AIPlayerEnum.Missile);
        Player.Tap(GameDriver.PointOf(bomb.Node));
        // Closing the advertisement early must leave the bomb unexploded and still open to another
        // tap.
        Player.Tap(Player.WaitFor<AdCard>().BtnX);
        Player.WaitUntilGone<AdCard>();
        Player.Fight(2.5f);
        Assert.False(bomb.Nature.IsDealth);

        var robot = Player.AddRobot("Brute", ahead: 10, hp: Tough);
        Player.Tap(GameDriver.PointOf(bomb.Node));
        Player.Tap(GameDriver.PointOf(bomb.Node));
        Assert.True(bomb.IsClick);
        Player.WaitUntil(() => bomb.Nature.IsDealth);
        // A tap on the spent bomb may neither raise the counter nor open another advertisement.
        Player.Tap(GameDriver.PointOf(bomb.Node));
        Player.Fight(1);

        Assert.True(robot.Nature.IsDealth && Hero.Nature.WhosYourDaddy);
        Player.Fight(3);
        Assert.Equal(1, AIFlyMissile.MissileNumber);
        Assert.Null(Player.Find<AdCard>());
        Assert.False(Hero.Nature.WhosYourDaddy);
    }

    private static T Request<T>(AIPlayerEnum type) where T : AIFlyPickup
    {
        StartQuietBattle();
        EventCenter.Broadcast(GMEvent.ADD_ENEMY, (int)type);
        Player.Fight(4);
        var pickup = Player.WaitFor<T>();
        // A tap on a point outside the screen would miss, and the tests would then prove nothing.
        Assert.True(Screen.Bounds.Contains(GameDriver.PointOf(pickup.Node)));
        return pickup;
    }
}
