namespace CrateConvoy.Game.Screens.Meta.Tutorial;

/// <summary>The tutorial's steps, from 0. The analytics report these names.</summary>
public enum GuideSingleEnum
{
    首次能量1, // the hero's skill
    三选重随2, // reroll a card
    三选选择3, // take a card
    购买箱子4, // buy a crate
    购买电锯5, // buy the chainsaw
    电锯技能6, // the chainsaw's skill
    武器页签7, // open the weapons
    武器页签电锯图标8, // choose the chainsaw
    武器页签电锯升级9, // upgrade it
    神殿页签10, // open the temple
    神殿十连11, // draw ten
    英雄页签12, // open the heroes
    英雄装备13, // use the new hero
    英雄武器14, // choose the hero's weapon
    英雄武器升级15, // upgrade it
    副本页签16, // open the boss page
    副本开始17, // fight the boss
}

public static class GuideTool
{
    public static int ToInt(this GuideSingleEnum step) => (int)step;
}
