namespace CrateConvoy.Game.Framework.Panels;

/// <summary>A pooled notice. Its template's clip ends it by calling <see cref="Recycle"/>.</summary>
public sealed class Toast : Component
{
    public void Show(string str) => Node.FindBelow<Label>()!.Text = str;

    public void Recycle() => PoolManager.Instance.Despawn(Node);
}

/// <summary>The node under which toasts appear. They are neither queued nor limited.</summary>
public sealed class ToastManager : MonoSingleton<ToastManager>
{
    private static readonly Vector3 Place = new(0, -100, 0);

    public void ShowToast(string str)
    {
        var item = PoolManager.Instance.Spawn(Library.Get<Template>("Prefabs/Toast"))!;
        item.Name = "ToastItem";
        item.SetParent(Node, keepWorld: false);
        (item.LocalScale, item.LocalAngle, item.LocalPosition) = (Vector2.One, 0, Place);
        item.Get<Toast>().Show(str);
    }
}
