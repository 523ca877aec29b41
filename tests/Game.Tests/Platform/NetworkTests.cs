/*
 * Tests the game's HTTP calls against a LoopbackServer: the post with its callback, the get with
 * its retry, and the signed feedback form. Requests finish in real time while their results are
 * handled in frames, so each test waits through Await, which runs frames until its condition
 * holds. Expected errors are removed from the player's list as they are checked.
 */
using System.Text.Json.Nodes;
using System.Threading;

namespace CrateConvoy.Game.Tests.Platform;

public sealed class NetworkTests : PlatformTest
{
    private const string Accepted = """{"code":200}""";

    /// <summary>
    /// Success needs both status 200 and code 200 in the body. Escapes in a reply are decoded over
    /// the whole text, so the first row's result is no longer valid JSON, while an unknown escape
    /// such as \q leaves the text as it came.
    /// </summary>
    [GameTheory]
    [InlineData(200, """{"code":200,"message":"\"\u597d\""}""", true, """{"code":200,"message":""好""}""", 0)]
    [InlineData(200, """{"code":500}""", false, """{"code":500}""", 1)]
    [InlineData(200, @"no json \q", false, @"no json \q", 1)]
    [InlineData(503, Accepted, false, "", 3)]
    public void A_post_calls_back_once_on_the_main_thread(int status, string body, bool result, string text, int errors)
    {
        using var server = new LoopbackServer((status, body));
        var answers = new List<(bool, string, int)>();

        NetworkController.Post(
            server.Address, "{}", [], (ok, reply) => answers.Add((ok, reply, Environment.CurrentManagedThreadId)));
        Await(() => answers.Count > 0);
        // The extra second gives a second callback time to appear, which the comparison with a
        // single answer would catch.
        Player.Seconds(1);

        Assert.Equal([(result, text, Environment.CurrentManagedThreadId)], answers);
        // RemoveAll counts the expected errors and clears them in one step.
        Assert.Equal(errors, Player.Errors.RemoveAll(error => error.StartsWith("post ")));
    }

    [GameFact]
    public void A_get_tries_again_and_its_reply_fills_the_configuration()
    {
        // The first reply fails and the second succeeds, so a result proves the retry. Here the
        // code is a string, which the configuration has to accept as well.
        using var server =
            new LoopbackServer((404, ""), (200, """{"code":"200","data":[{"configKey":"a","configValue":"\u597d"}]}"""));
        var config = Node.Create("Config").Add<OnLineConfig>();

        var reply = NetworkController.Get(server.Address);
        Await(() => reply.IsCompleted);

        Player.TakeError("responseCode:404");
        Assert.True(config.AnalysisCommonConfig(reply.Result));
        Assert.Equal([new("a", "好")], config.commonConfigDatas);
    }

    [GameFact]
    public void The_feedback_form_posts_a_signed_record_and_closes()
    {
        using var server = new LoopbackServer((200, Accepted));
        StartServices();
        // Has to point at the test server before anything is submitted.
        GameConfig.Instance.FeedbackServer = server.Address;
        var form = Library.Get<Template>(nameof(FeedBackPanel)).Instantiate(UIManager.Instance.Node).Get<FeedBackPanel>();
        var fields = form.Node.FindAllBelow<TextField>();

        // Blank text with no type chosen must not be sent: only one request reaches the server in
        // the end. The two spaces stay in the field and reappear in the content checked below.
        Player.Type(fields[0], "  ");
        Player.Tap(form, "SubmitBtn");
        Player.Tap(form, "BugToggle");
        Player.Type(fields[0], "Señor crate fell");
        Player.Type(fields[2], "a@b.c");
        Player.Type(fields[3], "123");
        Player.Tap(form, "SubmitBtn");
        Await(() => !form.IsAlive);

        var (line, headers, body) = Assert.Single(server.Requests);
        var time = headers["requestTime"];
        // The stamp is expected in Unix seconds, eight hours behind the game's clock, with ten
        // minutes of tolerance.
        Assert.Equal(Clock.Now.AddHours(-8).ToUnixTimeSeconds(), double.Parse(time), tolerance: 600);
        Assert.Equal($"POST /api/velno/event/v1/submit?requestTime={time} HTTP/1.1", line);
        // The signature covers the project, the device, the time and the body exactly as sent, so
        // the time in the header, the address and the hash must be the same one.
        Assert.Equal(
            MD5Utils.GetMD5Hash($"{SDKID.ProjectId}:{NativeController.GetDeviceId()}:{time}:{body}"), headers["apiSign"]);
        Assert.Equal(
            ["device", "deviceNum", "eventInfo", "projectId"], JsonNode.Parse(body)!.AsObject().Select(member => member.Key));
        Assert.Contains("""
            "type":"1-4","email":"a@b.c(Email)123(Phone)","content":"  Se\u00F1or crate fell"
            """, body);
    }

    /// <summary>The network takes real time, which frames do not.</summary>
    private static void Await(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        // Callbacks arrive on the main thread, so frames have to run between the checks; a plain
        // wait would never see the answer. After 30 real seconds the assertion fails.
        Player.Frames();
        return condition();
    }, TimeSpan.FromSeconds(30)));
}
