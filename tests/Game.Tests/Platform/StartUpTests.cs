/*
 * Checks how the outside services come up, going by the calls that reach the outbox and that the
 * base class reads back. One test looks at the order, the events and the absence of two keys. The
 * other puts a storage that fails for one service in place before the start, and expects the rest
 * to follow in the same order.
 */
namespace CrateConvoy.Game.Tests.Platform;

public sealed class StartUpTests : PlatformTest
{
    private static readonly string[] Order =
        ["CrashReporter", Define.AndroidClassName, "Attribution", "AppAnalytics", "Mediation", "NetworkA", "Social"];

    [GameFact]
    public void Services_start_in_order_and_no_key_is_written_down()
    {
        var log = new List<string>();
        Player.Scene.Logged += (_, line) => log.Add(line);

        StartServices();

        // Distinct keeps the first appearance of each service, so later calls by one that has
        // already spoken do not disturb the order.
        Assert.Equal(Order, Calls.Select(call => call.Service).Distinct());
        Assert.Equal(["app_open", "get_config"], EventIds);
        var written = string.Concat(log) + File.ReadAllText(Player.Host.Folder.Describe(Outbox.FileName));
        Assert.DoesNotContain(SDKID.AfDevKey, written);
        Assert.DoesNotContain(SDKID.NetworkAAppKey, written);
    }

    [GameTheory]
    [InlineData("CrashReporter")]
    [InlineData(Define.AndroidClassName)]
    [InlineData("Attribution")]
    [InlineData("AppAnalytics")]
    public void Start_up_goes_on_when_a_service_throws(string service)
    {
        Player.Host.Storage = new BrokenService(Player.Host.Folder, service);

        StartServices();

        Player.TakeError(service);
        // Except keeps the order of what is left: with Attribution down, AppAnalytics must come
        // straight after the Android class.
        Assert.Equal(Order.Except([service]), Calls.Select(call => call.Service).Distinct());
        Assert.True(AdsController.IsRewardAdReady());
    }

    /// <summary>Makes every call on one stand-in throw.</summary>
    private sealed class BrokenService(IStorage folder, string service) : IStorage
    {
        public string Describe(string name) => folder.Describe(name);

        public bool Exists(string name) => folder.Exists(name);

        public byte[]? Read(string name) => folder.Read(name);

        public void Write(string name, ReadOnlySpan<byte> bytes, string? backupName = null) =>
            folder.Write(name, bytes, backupName);

        public void Rename(string name, string newName) => folder.Rename(name, newName);

        public void Delete(string name) => folder.Delete(name);

        public void AppendLine(string name, string line, int maxBytes)
        {
            // The match is on the raw JSON text, so it holds only while lines are written without
            // a space after the colon.
            if (line.Contains($"\"service\":\"{service}\""))
                throw new InvalidOperationException($"{service} is down.");
            folder.AppendLine(name, line, maxBytes);
        }
    }
}
