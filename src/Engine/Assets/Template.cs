namespace CrateConvoy.Engine.Assets;

/// <summary>A tree of nodes that lies outside the scene, to be copied into it.</summary>
public sealed class Template(Node root) : Asset(root.Name)
{
    /// <summary>The original. Read it, but leave it as it is.</summary>
    public Node Root => root;

    public Node Instantiate(Node? parent = null, Vector3? position = null) => root.Copy(parent, position);
}
