/*
 * Checks that the picture of the chosen hero follows the player through the game. One test taps
 * its way from the hero tab to the level map and on to the panel of a lost battle, and compares
 * asset names there. The other builds the asset names that each hero card needs, from the level
 * map and from the CurrentHero components in the templates, and looks them up without playing.
 */
namespace CrateConvoy.Game.Tests.Meta;

public sealed class HeroPictureTests : GameTest
{
    private const int Owl = 930007;

    [GameFact]
    public void The_hero_chosen_on_the_hero_tab_flies_on_the_map_and_sits_in_the_wreck()
    {
        Player.LaunchAtHome(_ => PropManager.AddProp(Owl, 1));
        var tabs = Player.WaitFor<BattleDownPanel>();
        Player.Tap(tabs.BtnHero);
        Player.Tap(Player.FindAll<HeroKitItem>().Single(card => card.ToProp.PropType == Owl).BtnKitChange);
        Player.Tap(tabs.BtnBattle);

        Player.Tap(Player.WaitFor<BattleUI>().BtnLevelMap);
        var map = Player.WaitFor<LevelMap>();
        Assert.Equal("map_hero_owl", map.HeroRig.Data.Name);
        Player.Tap(map.BtnX);
        Player.WaitUntilGone<LevelMap>();

        Player.PressStart();
        Player.Seconds(2);
        EventCenter.Broadcast(GMEvent.FAST_FAIL);
        var loss = Player.WaitFor<GameOverPanel>();
        Player.WaitUntil(() => loss.Panel.IsActive);
        var face = Assert.Single(loss.Node.FindAllBelow<CurrentHero>());
        Assert.Equal("icon_hero_owl_dazed", face.Node.Get<Image>().Sprite!.Name);
    }

    [GameFact]
    public void Every_hero_has_each_picture_that_shows_the_hero_of_the_convoy()
    {
        Player.LaunchAtHome();
        var looks = new List<CurrentHero>();
        foreach (var path in PackLibrary.Current.NamesOf<Template>())
        {
            // Names ending in .prefab load through the asset bundle loader, the rest through the
            // library; the null-forgiving marks mean that a name which does not resolve fails on
            // the next line.
            var template = path.EndsWith(".prefab") ? ABResourceLoader.LoadAsset<Template>(path)! : Library.Find<Template>(path)!;
            looks.AddRange(template.Root.FindAllBelow<CurrentHero>(includeInactive: true));
        }

        var heroes = DataMananger.propConfig.items.Where(row => row.EqualType == ItemCategory.HeroCard).ToList();
        // Without these two checks an empty list would leave nothing to compare and the test would
        // pass.
        Assert.NotEmpty(heroes);
        Assert.NotEmpty(looks);
        // Collecting the names instead of stopping at the first lets one failure list them
        // together, sorted and without repeats.
        var missing = new SortedSet<string>();
        foreach (var word in heroes.Select(CurrentHero.WordOf))
        {
            if (Library.Find<RigData>(LevelMap.MapHero + word) is null)
                missing.Add(LevelMap.MapHero + word);
            foreach (var look in looks)
            {
                var name = look.Prefix + word + look.Suffix;
                // A look with a Rig below its node is drawn from rig data, any other from a
                // sprite, so the same kind of name is searched in different asset types.
                var isThere = look.Node.Find<Rig>() is null ? Library.Find<Sprite>(name) is not null : Library.Find<RigData>(name) is not null;
                if (!isThere)
                    missing.Add(name);
            }
        }

        Assert.Empty(missing);
    }
}
