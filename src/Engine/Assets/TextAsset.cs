using System.Text;

namespace CrateConvoy.Engine.Assets;

/// <summary>A file carried as it is, such as a table.</summary>
public sealed class TextAsset(string name, byte[] bytes) : Asset(name)
{
    public byte[] Bytes => bytes;

    public string Text => field ??= Encoding.UTF8.GetString(bytes);
}
