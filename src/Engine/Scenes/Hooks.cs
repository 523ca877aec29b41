/*
 * Names the hooks as single bits, finds which per-frame ones a class overrides, and calls them.
 * HookList compares those bits with its own hook to decide whether to list a component, then runs
 * its pass through Call. Node and Component send their one-off hooks through Call too, so an
 * exception in one component does not stop the loop over the others.
 */
using System.Reflection;

namespace CrateConvoy.Engine.Scenes;

[Flags]
internal enum Hook
{
    None = 0,
    Created = 1 << 0,
    Enabled = 1 << 1,
    Started = 1 << 2,
    Step = 1 << 3,
    Frame = 1 << 4,
    Animate = 1 << 5,
    LateFrame = 1 << 6,
    Disabled = 1 << 7,
    Destroyed = 1 << 8,
    Reparented = 1 << 9,
    OverlapBegan = 1 << 10,
    OverlapEnded = 1 << 11,
    Bumped = 1 << 12,
}

/// <summary>Calls components' hooks, so that a failure in one is logged and the frame goes on.</summary>
internal static class Hooks
{
    /// <summary>
    /// Filled on first request for each type, so the reflection runs once per class.
    /// </summary>
    private static readonly Dictionary<Type, Hook> Overridden = [];

    /// <summary>The hooks that a class overrides. Only those cost it anything per frame.</summary>
    public static Hook Of(Type type)
    {
        if (Overridden.TryGetValue(type, out var hooks))
            return hooks;
        foreach (var hook in (ReadOnlySpan<Hook>)[Hook.Started, Hook.Step, Hook.Frame, Hook.Animate, Hook.LateFrame])
        {
            // The enum name is part of the lookup: Hook.Step finds OnStep, so both must be renamed
            // together. A name that finds nothing yields null, which also differs from Component,
            // and would count as overridden for every class.
            if (type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component))
                hooks |= hook;
        }

        return Overridden[type] = hooks;
    }

    /// <summary>
    /// Takes one hook at a time, since combined bits match no case. The overlap and bump hooks need
    /// the other collider.
    /// </summary>
    public static void Call(Component component, Hook hook, Collider? other = null)
    {
        try
        {
            switch (hook)
            {
                case Hook.Created: component.OnCreated(); break;
                case Hook.Enabled: component.OnEnabled(); break;
                case Hook.Started: component.OnStarted(); break;
                case Hook.Step: component.OnStep(); break;
                case Hook.Frame: component.OnFrame(); break;
                case Hook.Animate: component.OnAnimate(); break;
                case Hook.LateFrame: component.OnLateFrame(); break;
                case Hook.Disabled: component.OnDisabled(); break;
                case Hook.Destroyed: component.OnDestroyed(); break;
                case Hook.Reparented: component.OnReparented(); break;
                case Hook.OverlapBegan: component.OnOverlapBegan(other!); break;
                case Hook.OverlapEnded: component.OnOverlapEnded(other!); break;
                case Hook.Bumped: component.OnBumped(other!); break;
            }
        }
        catch (Exception failure)
        {
            Log.Error($"{component.GetType().Name} on {component.Node.Path}: {failure}");
        }
    }
}
