using System.Runtime.CompilerServices;
using System.Text;
using System.Threading;

namespace CrateConvoy.Game.Platform.Network;

/// <summary>A status of 0 means that no answer came.</summary>
public readonly record struct HttpReply(int Status, string Body);

/// <summary>One JSON request under way. Whoever awaits it goes on in the scene's frame, on the main thread.</summary>
public sealed class HttpExchange : INotifyCompletion
{
    private const int MaxReplyBytes = 1024 * 1024;

    private static readonly HttpClient Client =
        new(new SocketsHttpHandler { UseProxy = false }) { MaxResponseContentBufferSize = MaxReplyBytes };

    private readonly Scene _scene = Scene.Current;
    private readonly Task<HttpReply> _reply;

    public HttpExchange(HttpMethod method, string url, string body, Dictionary<string, string> headers, int timeoutSeconds)
    {
        var request =
            new HttpRequestMessage(method, new Uri(url)) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)) };
        request.Content.Headers.TryAddWithoutValidation("Content-Type", "application/json;charset=utf-8");
        foreach (var (name, value) in headers)
            request.Headers.Add(name, value);
        _reply = Task.Run(() => Send(request, TimeSpan.FromSeconds(timeoutSeconds)));
    }

    /// <summary>Never, so that even the quickest reply arrives in a frame and not inside the call.</summary>
    public bool IsCompleted => false;

    public HttpExchange GetAwaiter() => this;

    public HttpReply GetResult() => _reply.GetAwaiter().GetResult();

    public void OnCompleted(Action continuation) => _reply.ContinueWith(_ => _scene.Post(continuation), TaskScheduler.Default);

    private static async Task<HttpReply> Send(HttpRequestMessage request, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var response = await Client.SendAsync(request, deadline.Token);
            return new((int)response.StatusCode, Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync()));
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
        {
            return new(0, "");
        }
        finally
        {
            request.Dispose();
        }
    }
}
