/*
 * A small HTTP server on the local machine for the network tests, which gives each connection the
 * next reply from a fixed list. The constructor starts listening and hands Serve to a background
 * thread, and Serve queues each request before it answers. A test that has seen its reply can
 * therefore read Requests at once.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace CrateConvoy.Game.Tests.Platform;

/// <summary>Answers requests with the given replies in turn, keeps what it was sent, and then refuses connections.</summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so Address can be read only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public LoopbackServer(params (int Status, string Body)[] replies)
    {
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}";
        // Serve blocks while it waits for clients, so it asks for a thread outside the pool.
        Task.Factory.StartNew(() => Serve(replies), TaskCreationOptions.LongRunning);
    }

    public string Address { get; }

    public ConcurrentQueue<(string Line, Dictionary<string, string> Headers, string Body)> Requests { get; } = new();

    public void Dispose() => _listener.Dispose();

    private void Serve((int Status, string Body)[] replies)
    {
        foreach (var (status, body) in replies)
        {
            using var client = _listener.AcceptTcpClient();
            var reader = new StreamReader(client.GetStream());
            var (line, headers) = (reader.ReadLine()!, new Dictionary<string, string>());
            // The blank line after the headers splits into one part, which fails the pattern and
            // ends the loop.
            while (reader.ReadLine()!.Split(": ", 2) is [var name, var value])
                headers[name] = value;
            // The request must carry a Content-Length. The length counts bytes but is used for
            // characters, which agree as long as the body is ASCII.
            var sent = new char[int.Parse(headers["Content-Length"])];
            reader.ReadBlock(sent);
            Requests.Enqueue((line, headers, new(sent)));
            // The reply states no length; closing the connection marks its end.
            client.GetStream().Write(Encoding.UTF8.GetBytes($"HTTP/1.1 {status} X\r\nConnection: close\r\n\r\n{body}"));
        }

        _listener.Stop();
    }
}
