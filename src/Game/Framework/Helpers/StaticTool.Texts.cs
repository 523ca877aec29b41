namespace CrateConvoy.Game.Framework.Helpers;

public static partial class StaticTool
{
    private const string MissingText = "Fail Langue";

    /// <summary>Shows a term's translation, and goes on doing so when the language changes.</summary>
    public static void SetLanguage(this Label text, string index)
    {
        if (!TryShow(text, index))
            Log.Error($"多语言ID无效: {index}");
    }

    public static void SetLanguage(this Label text, int index) => text.SetLanguage(index.ToString());

    /// <summary>Shows the term whose id stands at a position of a ParamConfig row.</summary>
    public static void SetParamInt(this Label text, int index, int paramInt)
    {
        var term = DataMananger.paramConfig.items.ElementAtOrDefault(index)?.ParamInt.Select(id => id.ToString());
        if (!TryShow(text, term?.ElementAtOrDefault(paramInt)))
            Log.Error($"多语言ParamInt参数错误x: {index} y:{paramInt}");
    }

    private static bool TryShow(Label text, string? term)
    {
        var translation = term is null ? null : Language.Find(term);
        if (string.IsNullOrEmpty(translation))
            text.Text = MissingText;
        else
            text.Term = term!;
        return translation is not null;
    }
}
