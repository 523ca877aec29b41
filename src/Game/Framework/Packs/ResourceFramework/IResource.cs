namespace CrateConvoy.Game.Framework.Packs.ResourceFramework;

/// <summary>
/// A loaded asset. With <c>autoUnload</c>, the copy of a template gives the reference back when it is destroyed.
/// </summary>
public interface IResource
{
    string url { get; }

    Asset? GetAsset();

    T? GetAsset<T>() where T : Asset;

    Node? Instantiate(bool autoUnload = false);

    Node? Instantiate(Vector3 position, float angle, bool autoUnload = false);

    Node? Instantiate(Node parent, bool instantiateInWorldSpace, bool autoUnload = false);
}
