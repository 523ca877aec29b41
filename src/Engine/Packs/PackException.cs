namespace CrateConvoy.Engine.Packs;

/// <summary>A file of the installed content is missing or damaged. The message is fit to show to the player.</summary>
public sealed class PackException(string file, Exception cause) : Exception(
    $"The game file {file} is {(cause is FileNotFoundException or DirectoryNotFoundException ? "missing" : "damaged")}.", cause)
{
    public string File => file;
}
