using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Platform.Store;

/// <summary>What a receipt says about one transaction.</summary>
public sealed class ReceiptPayload
{
    public string productId = "";
    public string transactionId = "";
    public string purchaseToken = "";
    public DateTime purchaseTime;
    /// <summary>The end of the paid period of a subscription; none for other products.</summary>
    public DateTime? expires;
    public bool freeTrial;
    public bool autoRenewing;
}

/// <summary>
/// The store's receipts: a JSON text with the payload and its HMAC-SHA256 under the install's store key.
/// Anything can verify a receipt; only the store signs one.
/// </summary>
public static class StoreReceipts
{
    public const string StoreName = "DesktopStore";

    private sealed class Envelope
    {
        public string Store = "";
        public string TransactionID = "";
        public string Payload = "";
        public string Signature = "";
    }

    /// <summary>Signs a transaction with the install's store key; only stores (and their stand-ins) sign.</summary>
    public static string Sign(ReceiptPayload payload)
    {
        var body = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(payload));
        var envelope = new Envelope
        {
            Store = StoreName,
            TransactionID = payload.transactionId,
            Payload = Convert.ToBase64String(body),
            Signature = Convert.ToBase64String(HMACSHA256.HashData(StoreKey.Bytes, body)),
        };
        return JsonConvert.SerializeObject(envelope);
    }

    /// <summary>True, with its payload, when the receipt is well formed and signed by this install's store key.</summary>
    public static bool TryVerify(string? receipt, [NotNullWhen(true)] out ReceiptPayload? payload)
    {
        payload = null;
        if (string.IsNullOrEmpty(receipt)) return false;
        try
        {
            var envelope = JsonConvert.DeserializeObject<Envelope>(receipt);
            if (envelope is null || envelope.Store != StoreName) return false;
            var body = Convert.FromBase64String(envelope.Payload);
            var signature = Convert.FromBase64String(envelope.Signature);
            if (!CryptographicOperations.FixedTimeEquals(HMACSHA256.HashData(StoreKey.Bytes, body), signature)) return false;
            payload = JsonConvert.DeserializeObject<ReceiptPayload>(Encoding.UTF8.GetString(body));
            return payload is not null && payload.transactionId == envelope.TransactionID;
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            // Without a readable store key nothing verifies.
            return false;
        }
    }
}
