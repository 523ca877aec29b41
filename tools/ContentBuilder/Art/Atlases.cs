/*
 * Turns the symbols of the SVG sheets into packed pages and sprites in two cached stages. Build
 * reads each sheet's pictures and derives a key from them, then bakes each group under a key made
 * of its sheets' keys. Bake rasterizes through a second cache entry per sheet, so a change to one
 * sheet draws only that sheet again, though its whole group is laid out anew. Parallel steps keep
 * their order, so equal input gives equal keys and pages.
 */
namespace CrateConvoy.ContentBuilder.Art;

/// <summary>Bakes the sheets of content/art into atlas pages, with one pack for each group of sheets.</summary>
public static class Atlases
{
    private const string AtlasPath = "Assets/AssetBundle/Project/Atlas/Battle.spriteatlas";

    // Only one sheet of these folders is on screen at a time, so each gets pages of its own.
    private static readonly string[] OneAtATime = ["landscapes", "backdrops"];

    public static void Build(ContentBuild build)
    {
        var documents = build.Sources.Documents("art", "*.svg");
        var shared = Array.Find(documents, document => Place.Of(document).File == build.Sources.PathOf("art/shared.svg"));
        var symbols = build.Sources.Index(documents.Elements(Picture.Space + "symbol"), "id");
        build.Catalog.Sprites.UnionWith(symbols.Keys);

        var sheets = symbols.Values.GroupBy(symbol => Place.Of(symbol).File).AsParallel().AsOrdered().Select(sheet =>
        {
            // A picture that fails to read comes back as null and is dropped here, so the rest of
            // the sheet is still baked.
            Picture[] pictures =
                [.. sheet.Select(symbol => build.Faults.Try(symbol, () => Picture.Read(symbol, symbols, shared)))
                    .OfType<Picture>()];
            var group = GroupOf(Path.GetRelativePath(build.Sources.PathOf("art"), sheet.Key));
            // A record's text holds all its properties, the finished SVG included, so a changed
            // shared definition alters the key only of sheets that use it.
            return new Sheet(group, pictures, build.Cache.KeyOf(pictures.Select(picture => picture.ToString())));
        }).ToArray();

        var groups = sheets.GroupBy(sheet => sheet.Group).AsParallel().AsOrdered()
            .Select(group => (group.Key, Entries: build.Cache.Get(
            build.Cache.KeyOf(group.Select(sheet => sheet.Key).Append(group.Key)), () => Bake(group.Key, group, build.Cache))));
        foreach (var (group, entries) in groups)
            build.Packs.AddTo("art_" + group, entries);

        build.Packs.Add(PackedEntry.Of(EntryKind.Atlas, AtlasPath, [], "Battle"));
        foreach (var sprite in symbols.Keys)
            build.Packs.AddNeed(AtlasPath, sprite);
    }

    /// <summary>
    /// "landscapes/desert.svg" gives "landscapes_desert", "robots/bat.svg" gives "robots", and a
    /// sheet directly in art gives its own name.
    /// </summary>
    private static string GroupOf(string relativePath) => Path.ChangeExtension(relativePath, null).Split('/', '\\') switch
    {
        [var folder, .., var sheet] when OneAtATime.Contains(folder) => $"{folder}_{sheet}",
        var parts => parts[0],
    };

    private static IEnumerable<PackedEntry> Bake(string group, IEnumerable<Sheet> sheets, BakeCache cache)
    {
        var rasters = sheets.AsParallel().AsOrdered().SelectMany(sheet => sheet.Pictures.Zip(
            cache.Get(sheet.Key, () => sheet.Pictures.Select(picture =>
                PackedEntry.Of(EntryKind.Page, picture.Name, picture.Rasterize()))),
            (picture, raster) => (Picture: picture, Pixels: raster.Unpack()))).ToArray();

        var pages = new List<PageLayout>();
        var placed = new List<(Picture Picture, PageLayout Page, int Index)>();
        // Tallest first, then widest; the sort is stable, so equal sizes keep their sheet order.
        foreach (var (picture, pixels) in rasters.OrderByDescending(raster => (raster.Picture.Height, raster.Picture.Width)))
        {
            int? index = null;
            // Tries the pages from the first on and adds one when all are full. It ends because
            // Picture.Read refuses anything above LargestPicture, which just fits an empty page.
            for (var page = 0; index is null; page++)
            {
                if (page == pages.Count)
                    pages.Add(new($"{group}/{page}"));
                if ((index = pages[page].TryAdd(picture.Width, picture.Height, pixels)) is not null)
                    placed.Add((picture, pages[page], index.Value));
            }
        }

        // Texture coordinates depend on a page's final size, so sprites are written only after all
        // pictures are placed.
        return pages.Select(page => page.Compose()).Concat(placed.Select(at => PackedEntry.Of(EntryKind.Sprite, at.Picture.Name,
            to => AssetFormats.WriteSprite(to, at.Page.Info, at.Page.UvOf(at.Index), at.Picture.Bounds, at.Picture.Slice))));
    }

    private sealed record Sheet(string Group, Picture[] Pictures, string Key);
}
