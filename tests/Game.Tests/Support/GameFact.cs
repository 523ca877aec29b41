using Xunit.Abstractions;
using Xunit.Sdk;

namespace CrateConvoy.Game.Tests.Support;

/// <summary>A fact that gets a run of the game to itself. Its class derives from <see cref="GameTest"/>.</summary>
[XunitTestCaseDiscoverer("CrateConvoy.Game.Tests.Support.GameFactDiscoverer", "CrateConvoy.Game.Tests")]
public sealed class GameFactAttribute : FactAttribute;

/// <summary>A theory whose every row gets a run to itself. Rows hold numbers, texts, enumerations, types and arrays.</summary>
[XunitTestCaseDiscoverer("CrateConvoy.Game.Tests.Support.GameTheoryDiscoverer", "CrateConvoy.Game.Tests")]
public sealed class GameTheoryAttribute : TheoryAttribute;

public sealed class GameFactDiscoverer(IMessageSink sink) : FactDiscoverer(sink)
{
    protected override IXunitTestCase CreateTestCase(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo fact) =>
        new GameTestCase(DiagnosticMessageSink, options, method);
}

public sealed class GameTheoryDiscoverer(IMessageSink sink) : TheoryDiscoverer(sink)
{
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory, object[] row) =>
        [new GameTestCase(DiagnosticMessageSink, options, method, row)];

    protected override IEnumerable<IXunitTestCase> CreateTestCasesForTheory(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory) =>
    [
        new ExecutionErrorTestCase(
            DiagnosticMessageSink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method,
            "The rows of a game theory must be plain values that are known without a running game."),
    ];
}
