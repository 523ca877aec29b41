namespace CrateConvoy.Engine.Scenes;

/// <summary>The components that want one recurring hook, in the order in which they were enabled.</summary>
internal sealed class HookList(Hook hook)
{
    private readonly List<Component> _components = [];

    public void Offer(Component component, Hook wanted)
    {
        if ((wanted & hook) == 0 || (component.ListedFor & hook) != 0)
            return;
        component.ListedFor |= hook;
        _components.Add(component);
    }

    /// <summary>Calls the live components and drops the others. Those enabled meanwhile wait for the next pass.</summary>
    public void Call()
    {
        int count = _components.Count, kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = _components[i];
            if (!component.IsLive)
            {
                component.ListedFor &= ~hook;
                continue;
            }

            _components[kept++] = component;
            if (component.IsStarted)
                Hooks.Call(component, hook);
        }

        _components.RemoveRange(kept, count - kept);
    }
}
