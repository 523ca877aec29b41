using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace CrateConvoy.Engine.Ui;

/// <summary>A text in its node's rectangle. It wraps, then shrinks until it fits. A side of no length sets no limit.</summary>
public sealed partial class Label : Graphic
{
    private readonly List<char> _characters = [];
    private string? _text = "";
    private string _term = "";
    private object?[] _arguments = [];
    private int _language = -1;
    private string? _numberFormat;
    private string _unit = "";
    private double _number;

    /// <summary>What it shows, with any colour tags. Setting it drops the term.</summary>
    [Setting]
    public string Text
    {
        get
        {
            Translate();
            return _text ??= new(Characters);
        }
        set
        {
            Show(value);
            _text = value;
        }
    }

    /// <summary>The term that it shows, in whichever language is chosen. Empty leaves the text as it is.</summary>
    [Setting, Names(ContentKind.Term)]
    public string Term { get => _term; set => SetTerm(value); }

    private ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(_characters);

    /// <summary>Shows a term with its {0}, {1} and so on filled in.</summary>
    public void SetTerm(string term, params object?[] arguments)
    {
        (_term, _arguments, _language, _numberFormat) = (term, arguments, -1, null);
        Translate();
    }

    /// <summary>
    /// Shows a number with a fraction, such as <c>ShowNumber(speed, "0.00", "/s")</c>, with the decimal mark of the
    /// chosen language, and writes it again when the language changes. Makes no string.
    /// </summary>
    /// <param name="format">A numeric format of .NET, such as "0.0" or "0.00%".</param>
    /// <param name="unit">Follows the number as it stands.</param>
    public void ShowNumber(double number, string format, string unit = "")
    {
        if (_numberFormat == format && _number.Equals(number) && _unit == unit && _language == Language.Index)
            return;
        (_term, _numberFormat, _number, _unit, _language) = ("", format, number, unit, -1);
        Translate();
    }

    /// <summary>Shows an interpolated text such as <c>$"{count}/{limit}"</c> without making a string of it.</summary>
    public void Show(ref DefaultInterpolatedStringHandler text)
    {
        Show(text.Text);
        text.Clear();
    }

    public void Show(ReadOnlySpan<char> text)
    {
        (_term, _numberFormat) = ("", null);
        Store(text);
    }

    private void Store(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Characters))
            return;
        _characters.Clear();
        _characters.AddRange(text);
        (_text, _setting) = (null, null);
    }

    private void Translate()
    {
        // A template lies outside the scene, and so has no language.
        if ((_term == "" && _numberFormat is null) || !Node.IsInScene || _language == Language.Index)
            return;

        _language = Language.Index;
        if (_numberFormat is not null)
        {
            WriteNumber();
            return;
        }

        if (Language.Find(_term) is { } text)
            Store(_arguments.Length == 0 ? text : Language.Text(_term, _arguments));
        else
            Log.Error($"{Node.Path} shows the unknown term '{_term}'.");
    }

    private void WriteNumber()
    {
        Span<char> text = stackalloc char[64];
        if (!_number.TryFormat(text, out var length, _numberFormat, Language.Numbers) || !_unit.TryCopyTo(text[length..]))
        {
            Log.Error($"{Node.Path} cannot show {_number} as '{_numberFormat}'.");
            return;
        }

        Store(text[..(length + _unit.Length)]);
    }
}
