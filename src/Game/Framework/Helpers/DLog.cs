/*
 * Wraps each message in brackets and colour markup and sends it to Log.Info; the public methods
 * differ only in colour, and a null message leaves the brackets blank.
 */
namespace CrateConvoy.Game.Framework.Helpers;

/// <summary>Information lines, coloured by category for the in-game console.</summary>
public static class DLog
{
    public static void PrintTest(object? message) => Print("#00FF01", message);

    public static void PrintFrame(object? message) => Print("#FF9C00", message);

    public static void PrintEvent(object? message) => Print("#FF7B00", message);

    public static void PrintSDK(object? message) => Print("#FF0000", message);

    private static void Print(string color, object? message) => Log.Info($"<color={color}>[ {message} ]</color>");
}
