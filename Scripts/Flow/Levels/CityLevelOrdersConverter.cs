/*
 * Converts the level orders between their in-memory tree of cities, modes and levels and a flat
 * run of numbers. Writing walks that tree and emits each level through WriteLevel; reading turns
 * the whole array into floats, cuts it into records and lets ReadRecord file each under its city
 * and mode. WriteLevel and ReadRecord share one fixed field order, so a change to either, or to
 * ParamCount, must be made in both. Records of one mode keep their order, which LevelManager
 * relies on when it picks a level by number.
 */
using KorvessaGames.GameUtilities;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game;

/// <summary>
/// A level-order variant as one flat JSON array, 13 numbers per level, every number a float; integer fields
/// are truncated toward zero. Numbers after the last whole record are ignored.
/// </summary>
public sealed class CityLevelOrdersConverter : JsonConverter<CityLevelOrdersType>
{
    public const int ParamCount = 13;

    /// <summary>The highest city number a table may name; larger numbers are taken for corrupt data.</summary>
    public const int MaxCityNumber = 99;

    public override void WriteJson(JsonWriter writer, CityLevelOrdersType? value, JsonSerializer serializer)
    {
        // A null value becomes an empty array, which reads back as a variant with no cities.
        writer.WriteStartArray();
        if (value is not null)
            foreach (var city in value.CityLevelList)
            foreach (var (mode, container) in city.levelOrders)
            foreach (var level in container.levelList)
                WriteLevel(writer, city.cityIndex, mode, level);
        writer.WriteEndArray();
    }

    public override CityLevelOrdersType ReadJson(JsonReader reader, Type objectType, CityLevelOrdersType? existingValue, bool hasExistingValue,
        JsonSerializer serializer)
    {
        var variant = new CityLevelOrdersType();
        var token = JToken.Load(reader);
        if (token.Type == JTokenType.Null) return variant;
        if (token is not JArray array) throw new JsonSerializationException($"A level order at '{token.Path}' is not an array of numbers.");

        var numbers = new float[array.Count];
        // Every element is checked before the records are cut, so a bad value in an incomplete
        // tail still throws.
        for (var i = 0; i < numbers.Length; i++) numbers[i] = ReadNumber(array[i]);

        // Whole-number division drops the tail: 30 numbers give 2 records and leave 4 unread.
        var records = numbers.Length / ParamCount;
        for (var r = 0; r < records; r++) ReadRecord(variant, numbers.AsSpan(r * ParamCount, ParamCount), array.Path, r);
        return variant;
    }

    private static void WriteLevel(JsonWriter writer, int cityIndex, LevelType mode, LevelListData level)
    {
        var stats = level.requirements.weaponLevelData;
        // Integer fields pass through float, which holds whole numbers exactly only up to
        // 16777216.
        writer.WriteValue((float)cityIndex);
        writer.WriteValue((float)(int)mode);
        writer.WriteValue((float)level.levelPrefabID);
        writer.WriteValue(level.enemyDamageMultiplier);
        writer.WriteValue(level.headShotMultiplier);
        writer.WriteValue(level.playerLevelLifeTime);
        writer.WriteValue(stats.Damage);
        writer.WriteValue(stats.Zoom);
        writer.WriteValue(stats.Stability);
        writer.WriteValue((float)stats.Ammo);
        writer.WriteValue(stats.ReloadTime);
        writer.WriteValue((float)FirstReward(level, LevelRewardType.Money));
        writer.WriteValue((float)FirstReward(level, LevelRewardType.Gold));
    }

    /// <summary>
    /// Gives the amount of the first reward of the type, or 0 when there is none; a record has one
    /// slot per type, so later ones are not written.
    /// </summary>
    private static int FirstReward(LevelListData level, LevelRewardType type)
    {
        foreach (var reward in level.rewards)
            if (reward.type == type) return reward.reward;
        return 0;
    }

    private static float ReadNumber(JToken token)
    {
        if (token.Type is not (JTokenType.Integer or JTokenType.Float))
            throw new JsonSerializationException($"Level order element '{token.Path}' is not a number.");
        var value = token.Value<float>();
        // Catches NaN and infinity, which would otherwise reach the integer casts in ReadRecord.
        if (!float.IsFinite(value)) throw new JsonSerializationException($"Level order element '{token.Path}' is not a finite number.");
        return value;
    }

    private static void ReadRecord(CityLevelOrdersType variant, ReadOnlySpan<float> n, string path, int record)
    {
        // Truncation comes before the range check, so 1.9 is city 1 and 0.9 is rejected as 0.
        var city = (int)n[0];
        if (city is < 1 or > MaxCityNumber)
            throw new JsonSerializationException($"Level order '{path}' record {record}: city number {n[0]} is outside 1 to {MaxCityNumber}.");
        var mode = (LevelType)(int)n[1];
        if (!Enum.IsDefined(mode)) throw new JsonSerializationException($"Level order '{path}' record {record}: {n[1]} is not a level mode.");

        // Keeps city c at index c - 1 whatever order the records come in: city 3 on an empty list
        // adds 1, 2 and 3, and the first two stay without levels until their records arrive.
        var lists = variant.CityLevelList;
        while (lists.Count < city) lists.Add(new CityLevelOrderList { cityIndex = lists.Count + 1 });
        var orders = lists[city - 1].levelOrders;
        if (!orders.TryGetValue(mode, out var container)) orders[mode] = container = new ListContainer();

        var level = new LevelListData
        {
            levelPrefabID = (int)n[2],
            enemyDamageMultiplier = n[3],
            headShotMultiplier = n[4],
            playerLevelLifeTime = n[5],
            requirements = new LevelRequirement
            {
                weaponLevelData = new WeaponLevelData { Damage = n[6], Zoom = n[7], Stability = n[8], Ammo = (int)n[9], ReloadTime = n[10] },
            },
        };
        level.rewards.Add(new LevelRewardData { type = LevelRewardType.Money, reward = (int)n[11] });
        var gold = (int)n[12];
        // Money is added even at 0, gold only when positive; a missing gold reward is written as 0
        // and so reads back as missing.
        if (gold > 0) level.rewards.Add(new LevelRewardData { type = LevelRewardType.Gold, reward = gold });
        container.levelList.Add(level);
    }
}
