/*
 * Goes through everything the installed packs name and checks that it loads, spawns, sounds and
 * reads. The lists come from PackLibrary and the term table, so new content is covered without a
 * change here. Templates are copied one by one into a running game, sounds are played into a
 * Device that notes their names, and terms are read in each language in turn.
 */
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
        // Paths that end in .prefab are loaded through the bundle loader and the others through
        // Library, here and in the spawning test.
        Assert.All(library.NamesOf<Template>(), path =>
            Assert.NotNull(path.EndsWith(".prefab") ? ABResourceLoader.LoadAsset<Template>(path) : Library.Find<Template>(path)));
    }

    [GameFact]
    public void Every_template_spawns_and_goes_without_a_fault()
    {
        Player.LaunchAtHome();
        var (waiting, stage) = (Node.Create("Waiting"), Node.Create("Stage"));
        // Copies are made under an inactive node, so they can be searched for shots and levels
        // before going live on the stage.
        waiting.IsActive = false;

        // Far from the road, so that nothing spawned meets the battle.
        waiting.Position = stage.Position = new(1000, 1000, 0);
        var (spawned, copied) = (0, 0);
        foreach (var path in PackLibrary.Current.NamesOf<Template>())
        {
            if (path == GameBoot.SceneTemplate)
                continue;
            var template = path.EndsWith(".prefab") ? ABResourceLoader.LoadAsset<Template>(path)! : Library.Find<Template>(path)!;
            var copy = template.Instantiate(waiting);

            // A shot only flies from the weapon that aims it, and a level is made by the loader for the stage chosen:
            // those are copied whole, and fly and load in the weapon and level tests.
            if (copy.Find<TopBullet>() is null && copy.Find<LevelRoot>() is null)
            {
                copy.SetParent(stage);
                Player.Frames(2);
                spawned++;
            }
            else
            {
                copied++;
            }

            // The frame after Destroy gives the copy time to go before the next template is made.
            copy.Destroy();
            Player.Frames();
        }

        // Guards the filter above: with 10 templates only copied, at least 41 must have spawned.
        // Otherwise the test could pass while skipping most of the content.
        Assert.True(spawned > copied * 4, $"{spawned} templates spawned and {copied} were only copied.");
    }

    [GameFact]
    public void Every_sound_reaches_the_device()
    {
        var device = new Device();
        // The device is in place before the launch, so sounds of the launch reach it too.
        Player.Host.Audio = device;
        Player.LaunchAtHome();
        var sounds = PackLibrary.Current.NamesOf<Sound>().ToList();
        var names = sounds.ConvertAll(path => ABResourceLoader.LoadAsset<Sound>(path)!.Name);
        var speaker = Node.Create("Speaker").Add<Speaker>();
        foreach (var path in sounds)
        {
            if (path.StartsWith(AudioManager.ABPath) && path.EndsWith(".mp3"))
            {
                // The manager wants the bare name, so the folder and the ending are cut off:
                // ABPath followed by "Win.mp3" becomes "Win". Force keeps its limits on repeated
                // sounds from refusing one.
                AudioManager.Instance.PlaySound(path[AudioManager.ABPath.Length..^".mp3".Length], force: true);
            }
            else
            {
                speaker.Sound = ABResourceLoader.LoadAsset<Sound>(path);
                speaker.Play();
            }

            Player.Frames();
        }

        Assert.All(names, name => Assert.Contains(name, device.Played));
    }

    [GameFact]
    public void Every_term_reads_in_every_language()
    {
        Player.LaunchAtHome();
        var terms = Library.Get<TermTable>(TermTable.DefaultName);
        foreach (var code in Language.Codes)
        {
            Language.Select(code);
            // Four arguments are passed so that terms with up to four placeholders can be filled
            // in. The message names the language and the term that came out blank.
            Assert.All(terms.Ids, id => Assert.False(string.IsNullOrWhiteSpace(Language.Text(id, 1, 2, 3, 4)), $"{code} {id}"));
        }
    }

    /// <summary>A sound device that only keeps a list.</summary>
    private sealed class Device : IAudioSink
    {
        public HashSet<string> Played { get; } = [];

        public IVoice? Play(Sound sound, float volume, bool loops)
        {
            Played.Add(sound.Name);
            // No voice is returned, so the callers also have to manage with null.
            return null;
        }
    }
}
