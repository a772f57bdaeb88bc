/*
 * Plays back a fixed reply so that tests can give an HTTP client answers no well-behaved server
 * would send. The constructor encodes the reply, starts listening and leaves ServeAsync running in
 * the background, where connections are handled one after another. Requests may be read from the
 * test's thread while that loop counts. Dispose stops the listener, which is also what ends the
 * loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Consent.Tests;

/// <summary>A loopback TCP server that reads each request's head and answers with the given bytes as they stand, broken or not, then hangs up.</summary>
internal sealed class RawReplyServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so the real number is known only after Start; Host
    /// reads it from the bound endpoint.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly byte[] _reply;
    private int _requests;

    public RawReplyServer(string reply)
    {
        _reply = Encoding.UTF8.GetBytes(reply);
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Host => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port;

    public int Requests => Volatile.Read(ref _requests);

    private async Task ServeAsync()
    {
        while (true)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping the listener makes the pending accept throw, and that is the normal way
                // out of the loop.
                return;
            }

            // Counted on accept, before anything is read, so a connection that never sends a full
            // head counts too.
            Interlocked.Increment(ref _requests);
            using (client)
            {
                try
                {
                    var stream = client.GetStream();
                    await ReadHead(stream);
                    await stream.WriteAsync(_reply);
                }
                catch (Exception e) when (e is IOException or SocketException)
                {
                    // The client went away.
                }
            }
        }
    }

    private static async Task ReadHead(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        // The whole text so far is searched, since the blank line that ends the head may be split
        // between two reads.
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0) return;
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
    }

    public void Dispose() => _listener.Stop();
}
