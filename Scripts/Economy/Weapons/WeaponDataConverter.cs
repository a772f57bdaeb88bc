/*
 * Lets Newtonsoft.Json store a weapon table as bare numbers whose meaning is their position. On
 * reading, ReadNumbers checks a weapon's array, ReadJson cuts it into levels and ReadLevel turns
 * each slice into stats and a payment; WriteJson goes back through WriteLevel. The field order is
 * written out in both WriteLevel and ReadLevel, so those two and ParamCount have to change
 * together. Input that breaks the layout throws, so no partly read table is returned.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game;

/// <summary>
/// A weapon-table variant as one JSON object: per weapon id a flat array of numbers, seven per level
/// (damage, zoom, stability, ammo, reload time, payment kind, price). Every number is read as a float and
/// the integer fields are truncated toward zero.
/// </summary>
public sealed class WeaponDataConverter : JsonConverter<WeaponUpgradeDataDict>
{
    /// <summary>
    /// The stride of the flat array: 21 numbers make three levels, while 20 are refused.
    /// </summary>
    public const int ParamCount = 7;

    public override void WriteJson(JsonWriter writer, WeaponUpgradeDataDict? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        // A null table is written as {} and so reads back as an empty table, not as null.
        if (value is not null)
            foreach (var (weaponId, levels) in value.AllWeaponData)
            {
                writer.WritePropertyName(weaponId);
                writer.WriteStartArray();
                foreach (var level in levels.WeaponUpgradeDatas) WriteLevel(writer, level);
                writer.WriteEndArray();
            }
        writer.WriteEndObject();
    }

    public override WeaponUpgradeDataDict ReadJson(JsonReader reader, Type objectType, WeaponUpgradeDataDict? existingValue, bool hasExistingValue,
        JsonSerializer serializer)
    {
        var table = new WeaponUpgradeDataDict();
        // A JSON null loads as a plain value token, so it is refused here as well.
        if (JToken.Load(reader) is not JObject weapons) throw new JsonSerializationException("A weapon table is not a JSON object.");
        foreach (var (weaponId, token) in weapons)
        {
            var numbers = ReadNumbers(weaponId, token);
            // The entry is made before the empty check, so a weapon without levels still appears
            // in the table.
            if (!table.AllWeaponData.TryGetValue(weaponId, out var levels)) table.AllWeaponData[weaponId] = levels = new WeaponUpgradeList();
            if (numbers.Length == 0) continue;
            if (numbers.Length % ParamCount != 0)
                throw new JsonSerializationException(string.Format(CultureInfo.InvariantCulture,
                    "Invalid data length for weapon '{0}'. Expected a multiple of {1}, but got {2}.", TableCheck.Shown(weaponId), ParamCount, numbers.Length));
            // Levels count from 0: start 14 is level 2 and covers elements 14 to 20.
            for (var start = 0; start < numbers.Length; start += ParamCount)
                levels.WeaponUpgradeDatas.Add(ReadLevel(weaponId, start / ParamCount, numbers.AsSpan(start, ParamCount)));
        }
        return table;
    }

    private static void WriteLevel(JsonWriter writer, WeaponUpgradeData level)
    {
        var stats = level.LevelStats;
        // Only the first payment fits the format; further ones are not written.
        var payment = level.Payments is { Length: > 0 } payments ? payments[0].Payment : null;
        var kind = KindOf(payment);
        writer.WriteValue(stats.Damage);
        writer.WriteValue(stats.Zoom);
        writer.WriteValue(stats.Stability);
        writer.WriteValue(stats.Ammo);
        writer.WriteValue(stats.ReloadTime);
        writer.WriteValue(kind);
        // The null-forgiving mark holds because KindOf gives NoKind for null.
        writer.WriteValue(kind == NoKind ? 0 : payment!.Price);
    }

    // The table's payment kinds: 0 is money, 1 is gold, -1 no payment.
    private const int MoneyKind = 0;
    private const int GoldKind = 1;
    private const int NoKind = -1;

    private static int KindOf(PaymentBase? payment) => payment switch
    {
        MoneyPayment => MoneyKind,
        GoldPayment => GoldKind,
        _ => NoKind,
    };

    private static PaymentBase? PaymentOf(int kind, int price) => kind switch
    {
        MoneyKind => new MoneyPayment { Price = price },
        GoldKind => new GoldPayment { Price = price },
        _ => null,
    };

    private static WeaponUpgradeData ReadLevel(string weaponId, int level, ReadOnlySpan<float> n)
    {
        // The cast comes before the check, so 1.9 counts as 1 (gold), while 2 is refused.
        var kind = (int)n[5];
        if (kind is not (MoneyKind or GoldKind or NoKind))
            throw new JsonSerializationException(string.Format(CultureInfo.InvariantCulture,
                "Weapon '{0}' level {1}: payment kind {2} is not one of {3} (none), {4} (money) or {5} (gold).", TableCheck.Shown(weaponId), level, n[5], NoKind, MoneyKind, GoldKind));
        // Stability is element 2 and ammo element 3, the reverse of their StatType values. Kind -1
        // still yields one ItemPayment, with a null Payment, which WriteLevel turns back into -1
        // and 0.
        return new WeaponUpgradeData
        {
            LevelStats = new WeaponLevelData { Damage = n[0], Zoom = n[1], Stability = n[2], Ammo = (int)n[3], ReloadTime = n[4] },
            Payments = [new ItemPayment { Payment = PaymentOf(kind, (int)n[6]) }],
        };
    }

    // A missing or null list reads as empty; anything that is not a finite number stops the whole read.
    private static float[] ReadNumbers(string weaponId, JToken? token)
    {
        if (token is null || token.Type == JTokenType.Null) return [];
        if (token is not JArray array) throw new JsonSerializationException($"The levels of weapon '{TableCheck.Shown(weaponId)}' are not an array of numbers.");
        var numbers = new float[array.Count];
        for (var i = 0; i < numbers.Length; i++)
        {
            var element = array[i];
            // Numbers in quotes are refused, not converted.
            if (element.Type is not (JTokenType.Integer or JTokenType.Float))
                throw new JsonSerializationException($"Weapon '{TableCheck.Shown(weaponId)}' element {i} is not a number.");
            numbers[i] = element.Value<float>();
            // Checked after the conversion, because a number such as 1e39 is finite as a double
            // but becomes infinity as a float.
            if (!float.IsFinite(numbers[i])) throw new JsonSerializationException($"Weapon '{TableCheck.Shown(weaponId)}' element {i} is not a finite number.");
        }
        return numbers;
    }
}
