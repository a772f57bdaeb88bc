/*
 * Listens on a loopback port and passes each request to the answer delegate on a task of its own,
 * so a slow answer does not hold up the next request. The constructor starts the listener before
 * the accept loop, because that loop runs only while the listener is listening. The count and the
 * path are recorded before the delegate runs, so a client that has its answer finds both in place.
 * Dispose closes the listener, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TestSupport;

/// <summary>A real HTTP server on the loopback that answers every request with the given handler and counts them.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<HttpListenerContext, Task> _answer;
    private int _requests;

    public LoopbackServer(Func<HttpListenerContext, Task> answer)
    {
        _answer = answer;
        Host = "http://127.0.0.1:" + FreePort();
        _listener.Prefixes.Add(Host + "/");
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Host { get; }

    public int Requests => Volatile.Read(ref _requests);

    /// <summary>
    /// Appended under a lock on the list itself; a reader that may overlap with requests must take
    /// the same lock.
    /// </summary>
    public List<string> Paths { get; } = [];

    public static LoopbackServer Answering(string body, int status = 200) => new(context => Write(context, body, status));

    public static async Task Write(HttpListenerContext context, string body, int status = 200)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        await context.Response.OutputStream.WriteAsync(bytes);
        // Closing completes the response; no length is set, so the client learns here that the
        // body has ended.
        context.Response.Close();
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                // Closing the listener makes this pending wait throw, which is the normal way out
                // of the loop.
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            Interlocked.Increment(ref _requests);
            lock (Paths) Paths.Add(context.Request.Url!.AbsolutePath);
            _ = Task.Run(async () =>
            {
                try
                {
                    await _answer(context);
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException)
                {
                    // The client went away.
                }
            });
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port, whose number is then read back for the
        // listener's prefix.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose() => _listener.Close();
}
