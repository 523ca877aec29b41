using System.Reflection;
using System.Runtime.CompilerServices;

namespace CrateConvoy.Game.Tests.Support;

/// <summary>
/// The base of tests that need the game. Each has the real content, an empty scene and an empty user folder, and fails
/// if an error was logged that it did not take.
/// </summary>
public abstract class GameTest
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static GameDriver? _player;

    protected static GameDriver Player =>
        _player ?? throw new InvalidOperationException("Only a [GameFact] or a [GameTheory] has a game.");

    /// <summary>Calls the twin of a method, on the twin of its target (or on a new test), in a run of its own.</summary>
    internal static void RunIsolated(
        Type testClass, string folder, DateTimeOffset now, MethodInfo method, object? target, object?[] arguments)
    {
        using var run = new RunContext();
        run.Play(() =>
        {
            var host = run.Twin(typeof(GameTest)).GetMethod(nameof(Host), BindingFlags.Static | BindingFlags.NonPublic)!;
            host.CreateDelegate<Action<string, DateTimeOffset, Action>>()(folder, now, () =>
            {
                var test = Activator.CreateInstance(run.Twin(testClass))!;
                using var cleanUp = test as IDisposable;
                object?[] twins = [.. arguments.Select(argument => Carry(argument, run, test))];
                var receiver = Carry(target, run, test) ?? test;
                if (run.Twin(method).Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, twins, null) is Task)
                    throw new InvalidOperationException("A game test cannot be async: the game runs on one thread.");
            });
        });
    }

    /// <summary>
    /// Closes the game as its window would, then goes on in a new run on the same user folder. That run begins like any
    /// test: with an empty scene and a new instance of the test class. It gets copies of the plain values that the lambda uses.
    /// </summary>
    protected void Restart(Action inNextRun, TimeSpan after = default)
    {
        Player.Close();
        RunIsolated(GetType(), Player.Host.Folder.Root, Player.Host.Now + after, inNextRun.Method, inNextRun.Target, []);
    }

    private static void Host(string folder, DateTimeOffset now, Action test)
    {
        using var player = _player = new(new(folder) { Now = now });
        try
        {
            test();
        }
        catch (Exception failure) when (player.Errors.Count > 0)
        {
            throw new AggregateException($"The test failed after the game logged: {player.Errors[0]}", failure);
        }

        Assert.True(player.Errors.Count == 0, $"The game logged:\n{string.Join('\n', player.Errors.Distinct().Take(5))}");
    }

    /// <summary>A value as the other run knows it. The game's own objects stay behind.</summary>
    private static object? Carry(object? value, RunContext run, object test)
    {
        switch (value)
        {
            case null: return null;
            case GameTest: return test;
            case Type type: return run.Twin(type);
            case Enum: return Enum.ToObject(run.Twin(value.GetType()), Convert.ToInt64(value));
            case Array items:
                var copies = Array.CreateInstance(run.Twin(items.GetType().GetElementType()!), items.Length);
                for (var i = 0; i < items.Length; i++)
                    copies.SetValue(Carry(items.GetValue(i), run, test), i);
                return copies;
            case not null when value.GetType().IsDefined(typeof(CompilerGeneratedAttribute)):
                var closure = RuntimeHelpers.GetUninitializedObject(run.Twin(value.GetType()));
                foreach (var field in closure.GetType().GetFields(AnyInstance))
                {
                    var carried = Carry(value.GetType().GetField(field.Name, AnyInstance)!.GetValue(value), run, test);
                    if (field.FieldType.IsInstanceOfType(carried))
                        field.SetValue(closure, carried);
                }

                return closure;
            default: return value;
        }
    }
}
