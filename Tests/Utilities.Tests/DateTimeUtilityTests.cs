using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Engine;
using KorvessaGames.Orlisk.Utilities;

namespace Utilities.Tests;

public sealed class DateTimeUtilityTests : UtilityTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void Unsynced_and_without_an_override_the_clock_is_the_devices()
    {
        var before = DateTime.UtcNow;
        var now = DateTimeUtility.UtcNow;
        var after = DateTime.UtcNow;

        Assert.False(DateTimeUtility.Synced);
        Assert.Equal(DateTimeKind.Utc, now.Kind);
        Assert.InRange(now, before, after);
        Assert.Equal(DateTimeKind.Local, DateTimeUtility.Now.Kind);
    }

    [Fact]
    public void An_override_fixes_the_clock_until_it_is_cleared_or_the_domain_resets()
    {
        DateTimeUtility.UtcNowOverride = new DateTime(2030, 5, 6, 7, 8, 9);

        Assert.Equal(new DateTime(2030, 5, 6, 7, 8, 9, DateTimeKind.Utc), DateTimeUtility.UtcNow);
        Assert.Equal(DateTimeKind.Utc, DateTimeUtility.UtcNow.Kind);
        Assert.Equal(DateTimeUtility.UtcNow.ToLocalTime(), DateTimeUtility.Now);

        Domain.Reset();
        Assert.Null(DateTimeUtility.UtcNowOverride);
    }

    [Fact]
    public void A_synchronisation_runs_the_clock_from_the_servers_transmit_time_by_the_engines_real_time()
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var answering = AnswerOnce(server, seconds: 3_900_000_000, fraction: 0x8000_0000);
        var completed = new List<bool>();
        DateTimeUtility.SyncCompleted += completed.Add;

        Assert.True(Finishes(DateTimeUtility.SyncAsync("127.0.0.1", Port(server), Patience)));
        var request = Result(answering);
        Loop.RunFor(2f);

        Assert.Equal(48, request.Length);
        Assert.Equal(27, request[0]);
        Assert.All(request[1..], b => Assert.Equal(0, b));
        Assert.True(DateTimeUtility.Synced);
        Assert.Equal([true], completed);
        var expected = new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(3_900_000_000).AddMilliseconds(500).AddSeconds(2);
        Assert.Equal(expected, DateTimeUtility.UtcNow, TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_after_the_time_out_and_the_clock_stays_the_devices()
    {
        using var silent = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var completed = new List<bool>();
        DateTimeUtility.SyncCompleted += completed.Add;

        Assert.True(Finishes(DateTimeUtility.SyncAsync("127.0.0.1", Port(silent), TimeSpan.FromMilliseconds(200))));

        Assert.False(DateTimeUtility.Synced);
        Assert.Equal([false], completed);
        Assert.Contains(TakeLines(), l => l.type == LogType.Error && l.line.StartsWith("DateTimeUtility: Failed to get NTP time.", StringComparison.Ordinal));
        Assert.InRange(DateTimeUtility.UtcNow, DateTime.UtcNow.AddSeconds(-5), DateTime.UtcNow.AddSeconds(5));
    }

    // The synchronisation resumes off the main thread, so waiting for it here cannot block it.
    private static bool Finishes(Task task) => task.Wait(Patience);

    private static T Result<T>(Task<T> task) => Finishes(task) ? task.Result : throw new TimeoutException("The local time server got no request.");

    private static int Port(UdpClient server) => ((IPEndPoint)server.Client.LocalEndPoint!).Port;

    /// <summary>Receives one request and answers it with a transmit timestamp; the task's result is the request.</summary>
    private static async Task<byte[]> AnswerOnce(UdpClient server, uint seconds, uint fraction)
    {
        var request = await server.ReceiveAsync().ConfigureAwait(false);
        var answer = new byte[48];
        answer[0] = 0x1C;
        BinaryPrimitives.WriteUInt32BigEndian(answer.AsSpan(40), seconds);
        BinaryPrimitives.WriteUInt32BigEndian(answer.AsSpan(44), fraction);
        await server.SendAsync(answer, request.RemoteEndPoint).ConfigureAwait(false);
        return request.Buffer;
    }
}
