/*
 * Converts payments to and from JSON, using the type name to choose the concrete class because
 * PaymentBase is abstract. Reading creates an empty payment of that kind and fills it from the
 * remaining members; writing puts the type name first, then the members that kind needs.
 */
using KorvessaGames.Orlisk.Utilities;
using Newtonsoft.Json;

namespace Game;

/// <summary>Reads a payment of the kind its "PaymentType" names and writes one with all its public members.</summary>
public sealed class PaymentBaseConverter : JsonConverter
{
    private const string TypeMember = "PaymentType";

    public override bool CanConvert(Type objectType) => typeof(PaymentBase).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        var source = KindedJson.Load(reader, TypeMember, out var typeName);
        // A new payment kind needs a case here, or loading it throws; any member of its own also
        // needs a case in WriteJson.
        PaymentBase payment = typeName switch
        {
            MoneyPayment.TypeName => new MoneyPayment(),
            GoldPayment.TypeName => new GoldPayment(),
            RealPayment.TypeName => new RealPayment(),
            RewardedVideoPayment.TypeName => new RewardedVideoPayment(),
            _ => throw new JsonSerializationException("Unknown PaymentType: " + typeName),
        };
        // The kind is now fixed by the object's class and PaymentType has no setter, so the member
        // is taken out before filling.
        source.Remove(TypeMember);
        var filler = JsonSerializer.Create(new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Ignore });
        // The kind's own members only; this converter must not run again on the object it fills.
        return KindedJson.Populate(source, payment, filler);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not PaymentBase payment)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartObject();
        writer.WritePropertyName(TypeMember);
        writer.WriteValue(payment.PaymentType);
        // A RealPayment is stored by its product id, without a price.
        if (payment is not RealPayment)
        {
            writer.WritePropertyName(nameof(PaymentBase.Price));
            writer.WriteValue(payment.Price);
        }
        // Money and gold match no case, as the price is all they hold: 80 gold becomes
        // {"PaymentType":"gold","Price":80}.
        switch (payment)
        {
            case RealPayment real:
                writer.WritePropertyName(nameof(RealPayment.ProductId));
                writer.WriteValue(real.ProductId);
                break;
            case RewardedVideoPayment video:
                writer.WritePropertyName(nameof(RewardedVideoPayment.TessikId));
                writer.WriteValue(video.TessikId);
                break;
        }
        writer.WriteEndObject();
    }
}
