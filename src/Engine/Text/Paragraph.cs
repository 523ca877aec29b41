/*
 * Turns a string into letters and then into lines, in two calls. Read strips the colour tags and
 * stores each remaining character with its glyph and colour; Break walks those letters and records
 * lines as index ranges into them, end excluded. Read leaves the old lines in place, so Break must
 * follow it, while a new width limit needs only Break.
 */
namespace CrateConvoy.Engine.Text;

/// <summary>A text broken into lines, measured in ems. It understands line feeds and colour tags.</summary>
internal sealed class Paragraph
{
    private const string OpenColor = "<color=";
    private const string CloseColor = "</color>";

    public List<Letter> Letters { get; } = [];

    public List<Line> Lines { get; } = [];

    /// <summary>The width of the longest line.</summary>
    public float Width { get; private set; }

    public void Read(ReadOnlySpan<char> text, Font font)
    {
        Letters.Clear();
        Color? color = null;
        while (!text.IsEmpty)
        {
            // A tag without a valid colour fails this test and stays in the text as ordinary
            // letters.
            if (text.StartsWith(OpenColor) && text.IndexOf('>') is > 0 and var end && IsColor(text[OpenColor.Length..end]))
            {
                color = Color.Parse(text[OpenColor.Length..end]);
                text = text[(end + 1)..];
            }
            else if (text.StartsWith(CloseColor))
            {
                color = null;
                text = text[CloseColor.Length..];
            }
            else
            {
                Letters.Add(new(text[0], text[0] == '\n' ? default : font[text[0]], color));
                text = text[1..];
            }
        }
    }

    /// <summary>Breaks at spaces. A word that is too long for a line of its own sticks out.</summary>
    public void Break(float maxWidth)
    {
        Lines.Clear();
        Width = 0;
        int start = 0, space = -1;
        float width = 0, widthAtSpace = 0;
        for (var i = 0; i < Letters.Count; i++)
        {
            var (character, glyph, _) = Letters[i];
            if (character == '\n')
            {
                AddLine(start, i, width);
                (start, space, width) = (i + 1, -1, 0);
                continue;
            }

            if (character == ' ')
                (space, widthAtSpace) = (i, width);
            width += glyph.Advance;
            if (width <= maxWidth || space < 0 || character == ' ')
                continue;
            // The space belongs to neither line. With advances of 1 and a limit of 4, "aa bb"
            // overflows at the last b with width 5: the first line is 0 to 2, width 2, and the
            // next starts at 3 with 5 - 2 - 1 = 2.
            AddLine(start, space, widthAtSpace);
            (start, space, width) = (space + 1, -1, width - widthAtSpace - Letters[space].Glyph.Advance);
        }

        // The rest forms the last line, so an empty text still gives one line of width 0.
        AddLine(start, Letters.Count, width);
    }

    private static bool IsColor(ReadOnlySpan<char> text) =>
        text is ['#', .. var digits] && digits.Length is 6 or 8 && !digits.ContainsAnyExcept("0123456789abcdefABCDEF");

    private void AddLine(int start, int end, float width)
    {
        Lines.Add(new(start, end, width));
        Width = Math.Max(Width, width);
    }

    internal readonly record struct Letter(char Character, Glyph Glyph, Color? Color);

    internal readonly record struct Line(int Start, int End, float Width);
}
