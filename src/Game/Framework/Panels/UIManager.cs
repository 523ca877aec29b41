namespace CrateConvoy.Game.Framework.Panels;

/// <summary>Opens and closes the panels on the screen canvas, at most one of each type.</summary>
public sealed class UIManager : MonoSingleton<UIManager>
{
    public const string TemplateFolder = "Prefabs/Panels/";

    private readonly Dictionary<string, PanelBase> panels = [];
    private readonly Dictionary<PanelOrder, Node> panelOrders = [];

    public Canvas ToCanvas { get; private set; } = null!;

    public Dictionary<string, PanelBase>.ValueCollection OpenPanels => panels.Values;

    public T OpenPanel<T>(params object?[] para) where T : PanelBase => (T)OpenPanel(typeof(T), para);

    /// <summary>A panel that is already open is only shown and brought to the front of its layer: it gets no arguments.</summary>
    public PanelBase OpenPanel(Type type, params object?[] para)
    {
        if (panels.TryGetValue(type.Name, out var panel))
        {
            panel.Node.MoveToFront();
            panel.Node.IsActive = true;
            return panel;
        }

        var template = Library.Get<Template>(TemplateFolder + type.Name);
        if (template.Root.Find<PanelBase>() is not { } original || !type.IsInstanceOfType(original))
            throw new InvalidOperationException($"The template of {type.Name} does not carry that panel.");

        // Made inside its layer, so that creation hooks already see true sizes and places.
        var node = template.Instantiate(panelOrders[original.panelOrder]);
        node.Name = type.Name;
        panels[type.Name] = panel = node.Get<PanelBase>();
        panel.OnInit();
        node.MoveToFront();
        panel.OnShow(para!);
        return panel;
    }

    public void ClosePanel<T>() where T : PanelBase => ClosePanel(typeof(T));

    public void ClosePanel(Type type)
    {
        if (!panels.TryGetValue(type.Name, out var panel))
            return;
        Log.Guard(panel.OnClose);
        panels.Remove(type.Name);
        panel.Node.GetOrAdd<IgnoresPointer>();
        panel.Node.Destroy();
    }

    /// <summary>True for an open panel, even while it is hidden.</summary>
    public bool IsPanelShowing<T>() where T : PanelBase => panels.ContainsKey(typeof(T).Name);

    public T? GetShowingPanel<T>() where T : PanelBase => panels.GetValueOrDefault(typeof(T).Name) as T;

    /// <summary>Waits for such a panel to be open, from the next frame on, and then for it to close.</summary>
    public async Task<bool> WaitPanelClose<T>() where T : PanelBase
    {
        var opened = new TaskCompletionSource<T>();
        Run(Watch());
        return await (await opened.Task.ConfigureAwait(false)).IsClosed().ConfigureAwait(false);

        IEnumerator<Wait> Watch()
        {
            yield return Wait.Until(IsPanelShowing<T>);
            opened.SetResult(GetShowingPanel<T>()!);
        }
    }

    protected override void OnCreated()
    {
        ToCanvas = Node.Get<Canvas>();
        foreach (var order in Enum.GetValues<PanelOrder>())
            panelOrders[order] = Node.Child(order.ToString())!;
    }
}
