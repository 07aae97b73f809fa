/*
 * Serves HTTP on a free loopback port from a background task started by the constructor. Serve
 * takes one request at a time, records it, waits for Gate, then answers by path, so a closed Gate
 * holds back later requests as well. Disposing closes the listener and ends the serving.
 */
using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Cloudpeak.Tests.DiscipleUi;

/// <summary>A web service on this machine that records its requests, and answers each path as it is told.</summary>
sealed class LoopbackService : IDisposable
{
    readonly HttpListener listener = new();

    public LoopbackService()
    {
        // Port 0 lets the system pick a free port. The probe must let go of it before the listener
        // can bind it, hence the inner block.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Url = $"http://{probe.LocalEndpoint}/";
        }

        listener.Prefixes.Add(Url);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url { get; }

    /// <summary>Any other path is not found.</summary>
    public Dictionary<string, (string Type, string Body)> Answers { get; } = [];

    public ConcurrentQueue<(string Target, NameValueCollection Headers, byte[] Body)> Requests { get; } = [];

    /// <summary>Answers wait for this.</summary>
    public Task Gate { get; set; } = Task.CompletedTask;

    public void Dispose() => listener.Close();

    async Task Serve()
    {
        while (listener.IsListening)
        {
            var context = await listener.GetContextAsync();
            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body);
            // Recorded before the wait, so a test can inspect a request whose answer is still
            // held.
            Requests.Enqueue((context.Request.RawUrl ?? "", context.Request.Headers, body.ToArray()));
            await Gate;

            bool known = Answers.TryGetValue(context.Request.Url?.AbsolutePath ?? "", out var answer);
            context.Response.StatusCode = known ? 200 : 404;
            context.Response.ContentType = answer.Type;
            context.Response.Close(Encoding.UTF8.GetBytes(answer.Body ?? ""), willBlock: true);
        }
    }
}
