using System.Globalization;

namespace CrateConvoy.Game.Framework.Helpers;

/// <summary>Short number texts, and lookups that the screens and the battle share.</summary>
public static class GameStaticTool
{
    private const int Thousand = 1_000;
    private const int Million = 1_000_000;
    private const int Billion = 1_000_000_000;
    private const string Tenths = "0.0";

    // Damage numbers ask on every hit, so each text is made once, in each language.
    private static readonly Dictionary<(int Amount, string Unit, NumberFormatInfo Numbers), string> Texts = [];

    /// <summary>999, 1.0K, 999.9K, 1.2M: one decimal from a thousand on, rounded down, in the chosen language.</summary>
    public static string GetGameNumber(int hurt) => GetGameNumber(hurt, Language.Numbers);

    public static string GetGameNumber(int hurt, NumberFormatInfo numbers)
    {
        var (amount, unit) = Shorten(hurt);
        if (!Texts.TryGetValue((amount, unit, numbers), out var text))
        {
            Texts[(amount, unit, numbers)] = text =
                unit == "" ? amount.ToString(numbers) : (amount / 10.0).ToString(Tenths, numbers) + unit;
        }

        return text;
    }

    public static string ToGameNumber(this int number) => GetGameNumber(number);

    public static string ToGameNumber(this int number, NumberFormatInfo numbers) => GetGameNumber(number, numbers);

    /// <summary>Shows <see cref="GetGameNumber(int)"/>, and writes it again if the language changes.</summary>
    public static void ShowGameNumber(this Label text, int number)
    {
        var (amount, unit) = Shorten(number);
        if (unit == "")
            text.Show($"{amount}");
        else
            text.ShowNumber(amount / 10.0, Tenths, unit);
    }

    /// <summary>The quotient, rounded down to one decimal.</summary>
    public static string GetFloatString(float a, float b) => (MathF.Floor(a / b * 10) / 10).ToString(Tenths, Language.Numbers);

    public static void ToGold(this Label text) => text.ShowGameNumber(GoldManager.Instance.Gold);

    public static void ToGoldBoss(this Label text) => text.ShowGameNumber(GoldManager.Instance.GoldBoss);

    public static void ToGold2(this Label text) => text.ShowGameNumber(GoldManager.Instance.Gold2);

    public static void ToGrayList(this IEnumerable<Image> list, bool gray)
    {
        foreach (var image in list)
            AtlasSprite.SetGray(image, gray);
    }

    public static void GetIsMostEntity<T>(this Collider collision, Action<T> action) where T : class =>
        collision.Node.GetIsMostEntity(action);

    public static void GetIsMostEntity<T>(this Node gameObject, Action<T> action) where T : class =>
        gameObject.Find<T>().NotNull(action);

    public static void GetIsMostEntity(this Node gameObject, EntityType state, Action<Entity> action)
    {
        if (gameObject.Find<Entity>() is { } entity && entity.EntityType == state)
            action(entity);
    }

    public static void ClearHideEntity<T>(this List<T> entityList) where T : Component =>
        entityList.RemoveAll(static entity => !entity.Exists() || !entity.Node.IsActiveInScene);

    /// <summary>The number as it is, or in tenths of the unit.</summary>
    private static (int Amount, string Unit) Shorten(int number)
    {
        var (size, unit) = number switch
        {
            < Thousand => (1, ""),
            < Million => (Thousand, "K"),
            < Billion => (Million, "M"),
            _ => (Billion, "B"),
        };
        return (size == 1 ? number : number / (size / 10), unit);
    }
}
