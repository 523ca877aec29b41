/*
 * Checks which upgrade cards count for a weapon and which buffs a stage draw offers and keeps.
 * Each test first launches the player, then changes the game's shared managers and reads the
 * answer back from them. The first test works on the cards in Hand, the other two on the stage
 * buffs that BuffDataManager holds.
 */
using CrateConvoy.Game.Weapons.Cards.Dormant;

namespace CrateConvoy.Game.Tests.Weapons;

public sealed class CardLookupTests : GameTest
{
    private const WeaponEnum Saw = WeaponEnum.Chainsaw;

    private static List<BuffGameData> Hand => GameDataManager.GetData.ToLevelBuff;

    [GameFact]
    public void Best_card_of_a_type_counts_alone_and_only_on_campaign_levels()
    {
        Player.LaunchAtHome();
        Arsenal.Take(Saw, BuffType.FIXED_ATTACK, quality: 0);
        Arsenal.Take(Saw, BuffType.Repel, quality: 1);
        Arsenal.Take(Saw, BuffType.FIXED_ATTACK, quality: 2);
        Arsenal.Take(Saw, BuffType.Repel, quality: 1);
        Arsenal.Take(Saw, BuffType.FIXED_ATTACK, quality: 1);

        // Hand keeps the order of taking, so index 2 is the attack card of quality 2, which beats
        // those of 0 and 1. The two Repel cards tie at quality 1, and the earlier one, index 1,
        // counts.
        Assert.Equal([Hand[2], Hand[1]], LevelSkillManager.Instance.GetBuffList());
        Assert.Equal(Hand[2].Num, BuffCardMsg.Instance.GetBuffAllDataValue(Saw, BuffType.FIXED_ATTACK));
        Assert.Equal(Hand[1].Maybe, BuffCardMsg.Instance.GetBuffAllDataValue(Saw, BuffType.Repel));
        Assert.Equal(0, BuffCardMsg.Instance.GetBuffAllDataValue(WeaponEnum.FireGun, BuffType.FIXED_ATTACK));

        // On a boss level the value drops to 0, yet the best card can still be looked up from a
        // weaker one of its type.
        BoxMananger.Instance.CurrentLevelType = LevelTypeEnum.BossLevel;
        Assert.Equal(0, BuffCardMsg.Instance.GetBuffAllDataValue(Saw, BuffType.FIXED_ATTACK));
        Assert.Same(Hand[2], LevelSkillManager.Instance.GetBuffAllData(Hand[0]));
    }

    [GameFact]
    public void Stage_draw_offers_the_next_level_of_each_type_and_forces_its_first_row_once()
    {
        Player.LaunchAtHome();
        var pool = BuffDataManager.ToWeaponBuff[WeaponEnum.HERO];
        var (first, types) = (pool.ToWeaponBuffList.First(row => row.Frist), pool.ToBuffTypeList.Count);

        // Asking for more rows than there are types gives null and does not use up the forced row,
        // which the next draw still brings.
        Assert.Null(pool.GetRandomBuff(types + 1));
        Assert.Same(first, pool.GetRandomBuff(2)![0]);
        Assert.Contains(Enumerable.Range(0, 20), _ => pool.GetRandomBuff(2)![0] != first);

        BuffDataManager.Instance.SetBuff(first);
        Assert.All(pool.GetRandomBuff(types)!, row => Assert.Equal(row.BuffType == first.BuffType ? 1 : 0, row.BuffLevel));
    }

    [GameFact]
    public void Stage_pick_saves_the_chosen_buff_and_is_not_offered_twice()
    {
        Player.LaunchAtHome();
        var completions = 0;
        var panel = Open();
        var offer = panel.ToCardB.TempBuffConfigExcelItem!;

        Player.Tap(panel.ToCardB.BtnSelect);
        Player.WaitUntilGone<SkillSelection>();
        Assert.Same(offer, BuffDataManager.Instance.GetHaveTypeBuff(Saw, (BuffType)offer.BuffType));

        // Nothing is tapped this time: the panel must close by itself, still report completion and
        // add no second buff.
        Open();
        Player.WaitUntilGone<SkillSelection>();
        Assert.Equal(2, completions);
        Assert.Single(BuffDataManager.Instance.GetWeaponAllBuff((int)Saw));

        SkillSelection Open()
        {
            var opened = UIManager.Instance.OpenPanel<SkillSelection>();
            opened.Init((int)Saw, Stage: 1, () => completions++);
            return opened;
        }
    }
}
