using System.Globalization;

namespace CrateConvoy.Engine.Text;

/// <summary>The player's language, which is remembered between runs, and the texts of terms in it.</summary>
public static class Language
{
    public static event Action? Changed
    {
        add => State.Changed += value;
        remove => State.Changed -= value;
    }

    public static IReadOnlyList<string> Codes => State.Terms.Codes;

    /// <summary>What each language calls itself, in the order of <see cref="Codes"/>.</summary>
    public static IReadOnlyList<string> Names =>
        [.. Codes.Select((code, index) => State.Terms.Find(TermTable.LanguageNameTerm, index) ?? code)];

    public static int Index => State.Index;

    public static string Code => Codes[Index];

    public static string Name => Names[Index];

    /// <summary>How the chosen language writes numbers: its decimal mark, and no grouping of thousands.</summary>
    public static NumberFormatInfo Numbers => State.Numbers;

    private static LanguageState State => Scene.Current.Language;

    /// <summary>The text of a term, or null if there is no such term.</summary>
    public static string? Find(string term) => State.Terms.Find(term, Index);

    public static string Text(string term) => Find(term) ?? throw new KeyNotFoundException($"There is no term '{term}'.");

    /// <summary>The text of a term with its {0}, {1} and so on filled in, numbers as the language writes them.</summary>
    public static string Text(string term, params ReadOnlySpan<object?> arguments) =>
        string.Format(Numbers, Text(term), arguments);

    public static void Select(string code)
    {
        if (!Codes.Contains(code))
            throw new ArgumentException($"There is no language '{code}'.", nameof(code));
        State.Select(code);
    }
}

/// <summary>A scene's choice of language. It reads the content and the preferences only once it is asked.</summary>
internal sealed class LanguageState
{
    private const string PrefKey = "Language";

    private int? _index;
    private NumberFormatInfo?[]? _numbers;

    public event Action? Changed;

    public TermTable Terms => field ??= Library.Get<TermTable>(TermTable.DefaultName);

    public int Index => _index ??= Prefs.Has(PrefKey) ? IndexOf(Prefs.GetString(PrefKey, "")) : FirstIndex();

    public NumberFormatInfo Numbers
    {
        get
        {
            _numbers ??= new NumberFormatInfo?[Terms.Codes.Count];
            return _numbers[Index] ??= NumbersOf(Terms.Find(TermTable.DecimalMarkTerm, Index));
        }
    }

    public void Select(string code)
    {
        Prefs.SetString(PrefKey, code);
        _index = IndexOf(code);
        Changed?.Invoke();
    }

    private static NumberFormatInfo NumbersOf(string? mark)
    {
        var numbers = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        if (mark is { Length: > 0 })
            numbers.NumberDecimalSeparator = numbers.PercentDecimalSeparator = numbers.CurrencyDecimalSeparator = mark;
        return NumberFormatInfo.ReadOnly(numbers);
    }

    private int IndexOf(string code) => Math.Max(0, Terms.Codes.ToList().IndexOf(code));

    /// <summary>
    /// On the first start the game speaks the system's language if it has it, else its first. That is kept as if chosen, so
    /// that only the player changes it from then on.
    /// </summary>
    private int FirstIndex()
    {
        var index = SystemIndex(Scene.Current.Host.SystemLanguage);
        Prefs.SetString(PrefKey, Terms.Codes[index]);
        return index;
    }

    /// <summary>The language whose code is the tag, or else its first part ("es" for "es-ES"), or else the first.</summary>
    private int SystemIndex(string? tag)
    {
        if (tag is null)
            return 0;
        var codes = Terms.Codes.ToList();
        var exact = codes.FindIndex(code => code.Equals(tag, StringComparison.OrdinalIgnoreCase));
        var language = tag.Split('-')[0];
        return exact >= 0 ? exact : Math.Max(0, codes.FindIndex(code => code.Equals(language, StringComparison.OrdinalIgnoreCase)));
    }
}
