/*
 * Runs a test's method in a game run of its own instead of letting xUnit invoke it directly.
 * RunAsync starts a CaseRunner, which starts a Runner, whose invocation step calls back into the
 * case's RunIsolated. That prepares the arguments and a folder, then hands over to GameTest, which
 * creates the test instance inside the run.
 */
using System.Diagnostics;
using System.Reflection;
using System.Threading;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace CrateConvoy.Game.Tests.Support;

/// <summary>Runs a test's method inside a <see cref="RunContext"/>, where the game's singletons are its own.</summary>
public sealed class GameTestCase : XunitTestCase
{
    [Obsolete("Only for the test runner's deserialiser.")]
    public GameTestCase() { }

    public GameTestCase(IMessageSink sink, ITestFrameworkDiscoveryOptions options, ITestMethod method, object[]? row = null)
        : base(sink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method, row) { }

    /// <summary>
    /// The constructor arguments are dropped, so a class fixture never reaches a test: the run
    /// creates the class without arguments.
    /// </summary>
    public override Task<RunSummary> RunAsync(
        IMessageSink sink, IMessageBus bus, object[] constructorArguments, ExceptionAggregator failures,
        CancellationTokenSource stop) =>
        new CaseRunner(this, bus, failures, stop).RunAsync();

    private void RunIsolated()
    {
        var method = Method.ToRuntimeMethod();
        var parameters = method.GetParameters().Select(parameter => parameter.ParameterType).ToArray();
        // A fact has no row and gets an empty array.
        var arguments = Reflector.ConvertArguments(TestMethodArguments ?? [], parameters);
        // Restarts nest inside the call below, so they all finish before this folder is disposed.
        using var folder = new ScratchFolder();
        GameTest.RunIsolated(
            TestMethod.TestClass.Class.ToRuntimeType(), folder.Path, HeadlessHost.FirstLaunch, method, null, arguments);
    }

    private sealed class CaseRunner(
        GameTestCase test, IMessageBus bus, ExceptionAggregator failures, CancellationTokenSource stop)
        : XunitTestCaseRunner(test, test.DisplayName, test.SkipReason, [], test.TestMethodArguments, bus, failures, stop)
    {
        protected override Task<RunSummary> RunTestAsync() =>
            new Runner(test, TestClass, TestMethod, MessageBus, new(Aggregator), CancellationTokenSource).RunAsync();
    }

    private sealed class Runner(
        GameTestCase test, Type type, MethodInfo method, IMessageBus bus, ExceptionAggregator failures,
        CancellationTokenSource stop)
        : XunitTestRunner(new XunitTest(test, test.DisplayName), bus, type, [], method, [], test.SkipReason, [], failures, stop)
    {
        protected override Task<decimal> InvokeTestMethodAsync(ExceptionAggregator aggregator)
        {
            var watch = Stopwatch.StartNew();
            // The aggregator records an exception instead of letting it through, so a failed test
            // still reports its time.
            aggregator.Run(test.RunIsolated);
            return Task.FromResult((decimal)watch.Elapsed.TotalSeconds);
        }
    }
}
