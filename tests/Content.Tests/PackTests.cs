/*
 * Checks the reading side of packs: damage is reported with the file's name, unpacking borrows its
 * buffer, and the loader counts the holders of assets and bundles. The first and last tests read
 * packs made by the content build, while the middle one writes a pack file directly. Host supplies
 * the little that a Scene needs for the loader test.
 */
using CrateConvoy.Game.Framework.Packs;
using CrateConvoy.Game.Framework.Packs.ResourceFramework;

namespace CrateConvoy.Content.Tests;

public sealed class PackTests : ContentTest
{
    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("table")]
    [InlineData("data")]
    public void A_broken_pack_is_an_error_that_names_its_file(string harm)
    {
        Build();
        var file = Path.Combine(Output, "AssetBundle/Android/project_audio.ab");
        var bytes = File.ReadAllBytes(file);
        // Flips one bit, in byte 30 from the start for "table" and 30th from the end otherwise.
        // "cut short" drops the last 40 bytes and the flipped one with them, so the length is its
        // only damage.
        bytes[harm == "table" ? 30 : ^30] ^= 1;
        File.WriteAllBytes(file, harm switch { "empty" => [], "cut short" => bytes[..^40], _ => bytes });
        if (harm == "missing")
            File.Delete(file);

        // Opening, finding and reading all happen inside the lambda, because the damage may come
        // to light at any of these steps.
        var failure = Assert.Throws<PackException>(() =>
            ((Sound)new PackLibrary(Output).Find(typeof(Sound), "Beep")!).ReadSamples());

        Assert.EndsWith($"project_audio.ab is {(harm == "missing" ? "missing" : "damaged")}.", failure.Message);
    }

    [Fact]
    public void An_entry_unpacks_through_a_buffer_that_it_gives_back()
    {
        // Random bytes hardly compress, so the entry stays about a megabyte. A buffer allocated
        // anew would far exceed the limit below, 1,048,576 / 16 = 65,536 bytes.
        var pixels = new byte[1 << 20];
        new Random(1).NextBytes(pixels);
        var file = Path.Combine(Directory.CreateDirectory(Output).FullName, "noise.pack");
        using (var stream = File.Create(file))
            PackFile.Write(stream, [PackedEntry.Of(EntryKind.Page, "noise", pixels)]);
        var pack = new PackFile(file);
        var read = new byte[pixels.Length];

        // The first read may fill the pool; the second only borrows.
        Unpack();
        Assert.InRange(Unpack(), 0, pixels.Length / 16);
        Assert.Equal(pixels, read);

        long Unpack()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The stream is closed before the second measurement, so the next call can borrow the
            // buffer it gave back.
            using (var unpacked = pack.OpenUnpacked(pack.Entries[0]))
                unpacked.ReadExactly(read);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    // One test, because the loader reads its tables once a run.
    [Fact]
    public void The_loader_shares_counts_and_releases_assets_with_what_they_depend_on()
    {
        const string Bell = "Assets/AssetBundle/Project/Things/Bell.prefab", Beep = "Assets/AssetBundle/Project/Audio/Beep.mp3";
        Write("templates/bell.xml", """
            <templates folder="Assets/AssetBundle/Project/Things">
                <template name="Bell"><Speaker Sound="Beep"/></template></templates>
            """);
        var scene = new Scene(new Host(BuildAndOpen()));
        Node.Create("Loader").Add<ABResourceLoaderConfig>();
        var resources = ResourceManager.instance;

        var template = ABResourceLoader.LoadAsset<Template>(Bell)!;
        Assert.Same(template, ABResourceLoader.LoadAsset<Template>(Bell));
        Assert.Null(ABResourceLoader.LoadAsset<Template>(Bell + "x"));
        var bell = (AResource)resources.Load(Bell, async: false);
        var beep = Assert.Single(bell.dependencies);
        var audioPack = Assert.Single(bell.bundle!.dependencies);
        Assert.Same(template.Root.Get<Speaker>().Sound, beep.GetAsset<Sound>());
        // Bell was loaded three times: twice by LoadAsset and once by Load, while the failed path
        // adds nothing. Beep is held by Bell alone; its pack is held by Beep and by Bell's bundle.
        Assert.Equal((3, 1, 2), (bell.reference, beep.reference, audioPack.reference));

        // Loading it again in the same frame saves it from release.
        for (var i = 0; i < 3; i++)
            resources.Unload(Bell);
        // The three unloads have brought Bell to zero. This load takes it up again, and destroying
        // the instance gives that count back.
        resources.Load(Bell, async: false).Instantiate(autoUnload: true)!.Destroy();
        scene.Tick(0.1f);
        // Release is not immediate: the pack outlives the first tick and is gone after the second.
        Assert.True(audioPack.done);
        scene.Tick(0.1f);
        Assert.False(audioPack.done);
        // Beep came in as a dependency and went with Bell, so there is no load left to take back.
        Assert.Throws<InvalidOperationException>(() => resources.Unload(Beep));

        var awaiter = resources.LoadWithAwaiter(Bell);
        Assert.False(awaiter.IsCompleted);
        // The load advances with the scene's ticks, so without them the awaiter would stay
        // incomplete; eight must be enough.
        for (var frame = 0; frame < 8; frame++)
            scene.Tick(0.1f);
        Assert.NotNull(awaiter.result?.GetAsset<Template>());
    }

    /// <summary>
    /// Seed and clock are fixed to keep runs alike. Using storage throws, and a log message of any
    /// level fails the test.
    /// </summary>
    private sealed record Host(IAssetSource Assets) : IHost
    {
        public int Seed => 1;

        public DateTimeOffset Now => DateTimeOffset.UnixEpoch;

        public IStorage Storage => throw new NotSupportedException("This test has no user folder.");

        public void WriteLog(LogLevel level, string message) => Assert.Fail(message);
    }
}
