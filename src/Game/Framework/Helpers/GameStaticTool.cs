using System.Globalization;

namespace CrateConvoy.Game.Framework.Helpers;

/// <summary>Short number texts, and lookups that the screens and the battle share.</summary>
public static class GameStaticTool
{
    private const int Thousand = 1_000;
    private const int Million = 1_000_000;
    private const int Billion = 1_000_000_000;

    // Damage numbers ask on every hit, so each text is made once.
    private static readonly Dictionary<(int Amount, string Unit), string> Texts = [];

    /// <summary>999, 1.0K, 999.9K, 1.2M: one decimal from a thousand on, rounded down.</summary>
    public static string GetGameNumber(int hurt)
    {
        var (size, unit) = hurt switch
        {
            < Thousand => (1, ""),
            < Million => (Thousand, "K"),
            < Billion => (Million, "M"),
            _ => (Billion, "B"),
        };
        var key = (size == 1 ? hurt : hurt / (size / 10), unit);
        if (!Texts.TryGetValue(key, out var text))
            Texts[key] = text = size == 1 ? hurt.ToString(CultureInfo.InvariantCulture) : TenthsText(key.Item1) + unit;
        return text;
    }

    public static string ToGameNumber(this int number) => GetGameNumber(number);

    /// <summary>The quotient, rounded down to one decimal.</summary>
    public static string GetFloatString(float a, float b) => TenthsText(MathF.Floor(a / b * 10));

    public static void ToGold(this Label text) => text.Text = GetGameNumber(GoldManager.Instance.Gold);

    public static void ToGoldBoss(this Label text) => text.Text = GetGameNumber(GoldManager.Instance.GoldBoss);

    public static void ToGold2(this Label text) => text.Text = GetGameNumber(GoldManager.Instance.Gold2);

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

    private static string TenthsText(double tenths) => (tenths / 10).ToString("0.0", CultureInfo.InvariantCulture);
}
