/*
 * Turns sprites, fonts, term tables and string lists into bytes and back. The format holds no tags
 * or field names, so a writer and its reader must go through the same fields in the same order,
 * and a change to one needs the same change to the other. A page is stored as a reference only,
 * and the caller's pageOf turns that into the Page object.
 */
using System.Runtime.InteropServices;

namespace CrateConvoy.Engine.Packs;

/// <summary>How an entry refers to a page of its own pack.</summary>
public readonly record struct PageInfo(string Name, int Width, int Height);

/// <summary>The bytes of each binary kind of entry, with the content build's writer beside the game's reader.</summary>
public static class AssetFormats
{
    public static void WriteSprite(BinaryWriter to, PageInfo page, Rect uv, Rect bounds, Vector4 slice)
    {
        WritePage(to, page);
        WriteValue(to, uv);
        WriteValue(to, bounds);
        WriteValue(to, slice);
    }

    public static void WriteFont(BinaryWriter to, PageInfo page, float spread, float capHeight, IDictionary<char, Glyph> glyphs)
    {
        WritePage(to, page);
        to.Write(spread);
        to.Write(capHeight);
        to.Write(glyphs.Count);
        foreach (var (character, glyph) in glyphs)
        {
            // A char would be written as UTF-8, which varies in length and fails on a lone
            // surrogate; a ushort is two bytes for every character.
            to.Write((ushort)character);
            WriteValue(to, glyph);
        }
    }

    public static void WriteTerms(BinaryWriter to, string[] codes, IDictionary<string, string[]> terms)
    {
        WriteList(to, codes);
        WriteLists(to, terms);
    }

    public static void WriteLists(BinaryWriter to, IDictionary<string, string[]> lists)
    {
        to.Write(lists.Count);
        foreach (var (key, list) in lists)
        {
            to.Write(key);
            WriteList(to, list);
        }
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so their order here is the order of the reads.
    /// </summary>
    internal static Sprite ReadSprite(string name, BinaryReader from, Func<PageInfo, Page> pageOf) =>
        new(name, pageOf(ReadPage(from)), ReadValue<Rect>(from), ReadValue<Rect>(from), ReadValue<Vector4>(from));

    internal static Font ReadFont(string name, BinaryReader from, Func<PageInfo, Page> pageOf) =>
        new(name, pageOf(ReadPage(from)), from.ReadSingle(), from.ReadSingle(),
            Enumerable.Range(0, from.ReadInt32()).ToDictionary(_ => (char)from.ReadUInt16(), _ => ReadValue<Glyph>(from)));

    internal static TermTable ReadTerms(string name, BinaryReader from) => new(name, ReadList(from), ReadLists(from));

    /// <summary>
    /// For each item the key is read before its list. A repeated key throws ArgumentException.
    /// </summary>
    internal static Dictionary<string, string[]> ReadLists(BinaryReader from) =>
        Enumerable.Range(0, from.ReadInt32()).ToDictionary(_ => from.ReadString(), _ => ReadList(from));

    private static void WritePage(BinaryWriter to, PageInfo page)
    {
        to.Write(page.Name);
        to.Write(page.Width);
        to.Write(page.Height);
    }

    private static PageInfo ReadPage(BinaryReader from) => new(from.ReadString(), from.ReadInt32(), from.ReadInt32());

    /// <summary>
    /// A count, then the strings: ["en", "de"] takes 4 + 3 + 3 = 10 bytes, as each string has a
    /// length byte before it.
    /// </summary>
    private static void WriteList(BinaryWriter to, string[] list)
    {
        to.Write(list.Length);
        Array.ForEach(list, to.Write);
    }

    /// <summary>
    /// The array is filled at once; a lazy sequence would read its strings only after later fields.
    /// </summary>
    private static string[] ReadList(BinaryReader from) =>
        [.. Enumerable.Range(0, from.ReadInt32()).Select(_ => from.ReadString())];

    /// <summary>
    /// Copies the struct's memory as it lies, so changing the fields of Rect or Glyph changes the
    /// format.
    /// </summary>
    private static void WriteValue<T>(BinaryWriter to, T value) where T : unmanaged =>
        to.Write(MemoryMarshal.AsBytes(new Span<T>(ref value)));

    private static T ReadValue<T>(BinaryReader from) where T : unmanaged
    {
        T value = default;
        from.BaseStream.ReadExactly(MemoryMarshal.AsBytes(new Span<T>(ref value)));
        return value;
    }
}
