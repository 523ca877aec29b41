namespace CrateConvoy.Game.Tests.Framework;

public sealed class InstalledContentTests : GameTest
{
    [GameFact]
    public void Every_template_sound_and_sprite_loads_the_way_the_game_asks_for_it()
    {
        var library = PackLibrary.Current;
        var atlas = ABResourceLoader.LoadAsset<SpriteAtlas>("Assets/AssetBundle/Project/Atlas/Battle.spriteatlas")!;

        Assert.All(library.NamesOf<Sprite>(), name => Assert.NotNull(atlas.Find(name)));
        Assert.All(library.NamesOf<Sound>(), path => Assert.True(ABResourceLoader.LoadAsset<Sound>(path)?.Length > 0));
        Assert.All(library.NamesOf<Template>(), path =>
            Assert.NotNull(path.EndsWith(".prefab") ? ABResourceLoader.LoadAsset<Template>(path) : Library.Find<Template>(path)));
    }
}
