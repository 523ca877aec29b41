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
        (_term, _arguments, _language) = (term, arguments, -1);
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
        _term = "";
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
        if (_term == "" || !Node.IsInScene || _language == Language.Index)
            return;

        _language = Language.Index;
        if (Language.Find(_term) is { } text)
            Store(_arguments.Length == 0 ? text : Language.Text(_term, _arguments));
        else
            Log.Error($"{Node.Path} shows the unknown term '{_term}'.");
    }
}
