using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Engine;
using KorvessaGames.Utilities;

namespace KorvessaGames.Orlisk.Utilities;

/// <summary>
/// The clock the economy, the pass and the ads read: the device's UTC clock, moved by the debug panel's
/// <see cref="Offset"/>, unless a test sets <see cref="UtcNowOverride"/>. A network-time synchronisation exists, but nothing starts it,
/// so the clock stays the device's.
/// </summary>
public static class DateTimeUtility
{
    public const string NtpServer = "pool.ntp.org";

    internal const int NtpPort = 123;

    private const string LoggerName = "DateTimeUtility";
    private const int NtpPacketSize = 48;

    /// <summary>Leap indicator 0, version 3, mode 3 (client).</summary>
    private const byte NtpClientRequest = 27;

    private static readonly DateTime NtpEpoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly TimeSpan SyncTimeout = TimeSpan.FromSeconds(3);

    [AddToLoggerConfig(LoggerName, LogLevel.Info, LogLevel.Info, LogLevel.Error)]
    private static ILog? _logger;

    // One reference, so a reader never sees the time of one synchronisation with the stamp of another.
    private static SyncPoint? _sync;

    static DateTimeUtility() => Domain.RegisterReset(static () =>
    {
        _logger = null;
        _sync = null;
        UtcNowOverride = null;
        Offset = TimeSpan.Zero;
        SyncCompleted = null;
    });

    /// <summary>Raised at the end of a synchronisation with <see cref="Synced"/>, on the thread it ended on.</summary>
    public static event Action<bool>? SyncCompleted;

    /// <summary>When set, the clock reads this instant instead of the device's; an unspecified kind counts as UTC.</summary>
    public static DateTime? UtcNowOverride { get; set; }

    /// <summary>Added to the device's (or the synchronised) clock; testers move time forward with it from the debug panel.</summary>
    public static TimeSpan Offset { get; set; }

    /// <summary>A network-time synchronisation succeeded.</summary>
    public static bool Synced => _sync is not null;

    public static DateTime UtcNow
    {
        get
        {
            if (UtcNowOverride is { } fixedNow)
            {
                return fixedNow.Kind == DateTimeKind.Local ? fixedNow.ToUniversalTime() : DateTime.SpecifyKind(fixedNow, DateTimeKind.Utc);
            }
            if (_sync is { } sync) return sync.NtpTime.AddSeconds(Time.realtimeSinceStartupAsDouble - sync.StampedAt) + Offset;
            return DateTime.UtcNow + Offset;
        }
    }

    /// <summary><see cref="UtcNow"/> in the device's local time.</summary>
    public static DateTime Now => UtcNow.ToLocalTime();

    private static ILog Logger => _logger ??= LogManager.GetLogger(LoggerName);

    /// <summary>Asks the time server once; a failure or no answer within the time-out is logged and leaves the clock as it was.</summary>
    internal static async Task SyncAsync(string server = NtpServer, int port = NtpPort, TimeSpan? timeout = null)
    {
        var stampedAt = Time.realtimeSinceStartupAsDouble;
        try
        {
            using var expiry = new CancellationTokenSource(timeout ?? SyncTimeout);
            var addresses = await Dns.GetHostAddressesAsync(server, AddressFamily.InterNetwork, expiry.Token).ConfigureAwait(false);
            var packet = new byte[NtpPacketSize];
            packet[0] = NtpClientRequest;
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            await socket.ConnectAsync(new IPEndPoint(addresses[0], port), expiry.Token).ConfigureAwait(false);
            await socket.SendAsync(packet, SocketFlags.None, expiry.Token).ConfigureAwait(false);
            var received = await socket.ReceiveAsync(packet, SocketFlags.None, expiry.Token).ConfigureAwait(false);
            if (received < NtpPacketSize) throw new InvalidDataException($"The time server answered {received} bytes, not {NtpPacketSize}.");
            _sync = new SyncPoint(TransmitTime(packet), stampedAt);
        }
        catch (Exception e)
        {
            Logger.Error("Failed to get NTP time.", e);
        }
        SyncCompleted?.Invoke(Synced);
    }

    /// <summary>The answer's transmit timestamp: seconds since 1900 at offset 40, their binary fraction at 44.</summary>
    private static DateTime TransmitTime(ReadOnlySpan<byte> packet)
    {
        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(packet[40..]);
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(packet[44..]);
        var milliseconds = seconds * 1000 + ((fraction * 1000) >> 32);
        return NtpEpoch.AddMilliseconds(milliseconds);
    }

    private sealed record SyncPoint(DateTime NtpTime, double StampedAt);
}
