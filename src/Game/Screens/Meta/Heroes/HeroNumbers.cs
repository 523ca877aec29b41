/*
 * Works out a card's attack and HP at the current slot levels through HeroCardManager, and its box
 * count from its talents. Of builds the values, which callers compare or write to three labels
 * with Show.
 */
namespace CrateConvoy.Game.Screens.Meta.Heroes;

/// <summary>The three numbers by which hero cards are compared.</summary>
public readonly record struct HeroNumbers(int Attack, int Hp, int Boxes)
{
    public static readonly Color Better = new(0, 255, 0);
    public static readonly Color Worse = new(255, 0, 0);

    public static HeroNumbers Of(Prop card) => new(
        HeroCardManager.Instance.GetMostHeroAllAddType(card, PropAddTypeEnum.Attack),
        HeroCardManager.Instance.GetMostHeroAllAddType(card, PropAddTypeEnum.HP),
        HeroCardPowerMsg.Instance.GetHeroCardPowerData(card.PropType).GetMaxBoxNumber());

    public void Show(Label attack, Label hp, Label boxes)
    {
        attack.Show($"{Attack}");
        hp.Show($"{Hp}");
        boxes.Show($"{Boxes}");
    }
}
