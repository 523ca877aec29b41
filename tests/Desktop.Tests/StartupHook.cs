/// <summary>
/// Runs inside the real program when a test names this assembly in DOTNET_STARTUP_HOOKS. Once the file named by
/// <see cref="SignalVariable"/> appears, a thread of its own fails, and nothing catches that.
/// </summary>
internal static class StartupHook
{
    public const string SignalVariable = "CRATE_CONVOY_TEST_FAILURE";
    public const string Failure = "The wheel came off.";

    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(SignalVariable) is not { } signal)
            return;
        var failing = new Thread(() =>
        {
            while (!File.Exists(signal))
                Thread.Sleep(50);
            throw new InvalidOperationException(Failure);
        });
        failing.IsBackground = true;
        failing.Start();
    }
}
