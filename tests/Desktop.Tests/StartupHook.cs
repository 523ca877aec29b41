/// <summary>
/// Runs inside the real program when a test names this assembly in DOTNET_STARTUP_HOOKS. Once the file named by
/// <see cref="SignalVariable"/> appears, and the one named by <see cref="AfterVariable"/> if it is set, a thread of its own
/// fails, and nothing catches that.
/// </summary>
internal static class StartupHook
{
    public const string SignalVariable = "CRATE_CONVOY_TEST_FAILURE";
    public const string AfterVariable = "CRATE_CONVOY_TEST_FAILURE_AFTER";
    public const string Failure = "The wheel came off.";

    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(SignalVariable) is not { } signal)
            return;
        var after = Environment.GetEnvironmentVariable(AfterVariable) ?? signal;
        var failing = new Thread(() =>
        {
            while (!File.Exists(signal) || !File.Exists(after))
                Thread.Sleep(10);
            throw new InvalidOperationException(Failure);
        });
        failing.IsBackground = true;
        failing.Start();
    }
}
