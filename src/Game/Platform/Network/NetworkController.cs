using System.Text.Json;
using System.Text.RegularExpressions;

namespace CrateConvoy.Game.Platform.Network;

public delegate void NetworkCompleteCallback(bool result, string reply);

/// <summary>The envelope of the server's replies.</summary>
public readonly record struct RequestCallbackData(string? data, int code, string? message);

/// <summary>Talks to the API server, trying each request twice. Answers come on the main thread.</summary>
public static class NetworkController
{
    public const int Ok = 200;

    /// <summary>Seconds for each attempt.</summary>
    public static int defaultTimeout { get; set; } = 5;

    public static int defaultTryCount { get; set; } = 2;

    /// <summary>The reply's text, or "" when every attempt failed.</summary>
    public static async Task<string> Get(string url)
    {
        for (var attempt = 0; attempt < defaultTryCount; attempt++)
        {
            var reply = await new HttpExchange(HttpMethod.Get, url, "", [], defaultTimeout);
            if (reply.Status == Ok)
                return Unescape(reply.Body);
            Log.Error(reply.Status == 0 ? "请求配置失败，请检查网络！" : $"请求配置失败，responseCode:{reply.Status}");
        }

        return "";
    }

    /// <summary>Calls back exactly once: with true only if both the status and the envelope's code are 200.</summary>
    public static void Post(
        string url, string postData, Dictionary<string, string> head_datas, NetworkCompleteCallback? completeCallback)
    {
        _ = Deliver();

        async Task Deliver()
        {
            var reply = new HttpReply(0, "");
            for (var attempt = 0; attempt < defaultTryCount && reply.Status != Ok; attempt++)
            {
                try
                {
                    reply = await new HttpExchange(HttpMethod.Post, url, postData, head_datas, defaultTimeout);
                }
                catch (Exception failure)
                {
                    Log.Error(failure);
                }

                if (reply.Status != Ok)
                    Log.Error($"post request error,result:{reply.Status}");
            }

            // The envelope is read as it came: unescaping would break any JSON that holds an escaped quote.
            var received = reply.Status == Ok ? reply.Body : "";
            var (isAccepted, text) = (CheckRequestData(received).code == Ok, Unescape(received));
            if (!isAccepted)
                Log.Error($"post error,url:{url},res:{text}");
            Log.Guard(() => completeCallback?.Invoke(isAccepted, text));
        }
    }

    public static void PostRequest(
        string url, string postData, Dictionary<string, string> head_datas, NetworkCompleteCallback? completeCallback) =>
        Post(url, postData, head_datas, completeCallback);

    /// <summary>A text that is no envelope gives an empty one, whose code is 0.</summary>
    public static RequestCallbackData CheckRequestData(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<RequestCallbackData>(text);
        }
        catch (JsonException failure)
        {
            Log.Warning($"JsonMapper error: {failure.Message}");
            return default;
        }
    }

    private static string Unescape(string text)
    {
        try
        {
            return Regex.Unescape(text);
        }
        catch (ArgumentException)
        {
            return text;
        }
    }
}
