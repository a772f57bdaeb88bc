using System.Globalization;
using System.Text;
using Newtonsoft.Json.Linq;

namespace ContentGen;

/// <summary>
/// The level order of every city: 20 story levels, one special-ops level per five story levels and five
/// military-ops levels, over the templates, with requirements taken from the city's pacing rifle at rising
/// upgrade levels, and rewards that pay for the next upgrade in about four wins.
/// </summary>
internal static class LevelOrders
{
    public const int Cities = 8;
    private const int StoryLevels = 20;
    private const int StoryPerSpecialOps = 5;
    private const int MilitaryLevels = 5;
    private const float HeadShotMultiplier = 3f;
    // One head shot of the weakest weapon that meets the requirement takes this much health.
    private const float HeadShotDamage = 150f;

    // Per city, the rifle whose upgrade levels pace its levels: its weakest when the levels were tuned. Named, so
    // that a weapon added to a city later (the cities' offer rifles) leaves the tuned requirements and rewards be.
    private static readonly string[] PacingRifles =
        ["remington_700", "aw_modern", "barrett_m98b", "deadeye", "viper_x", "ghostfang", "nightstalker", "steel_phantom"];

    private readonly record struct Stats(float Damage, float Zoom, float Stability, int Ammo, float Reload, int Price);

    public static string Write(string resources, int storyTemplates, int specialTemplates, int militaryTemplates)
    {
        var pacing = PacingLevels(resources);
        var numbers = new List<float>();
        for (var city = 1; city <= Cities; city++)
        {
            var levels = pacing[city - 1];
            for (var k = 0; k < StoryLevels; k++)
            {
                var template = StoryTemplate(city, k, storyTemplates);
                var upgrade = Math.Min(k / StoryPerSpecialOps, levels.Count - 2);
                Add(numbers, city, 1, template, levels[upgrade], levels[upgrade + 1].Price, city * 2 + k, k % 5 == 4 ? 5 : 0);
                if (k % StoryPerSpecialOps == StoryPerSpecialOps - 1)
                    Add(numbers, city, 2, 1 + ((city - 1) * 3 + k / StoryPerSpecialOps) % specialTemplates, levels[upgrade], levels[upgrade + 1].Price, city * 2 + k, 10);
            }
            for (var k = 0; k < MilitaryLevels; k++)
                Add(numbers, city, 3, 1 + (city - 1 + k) % militaryTemplates, null, levels[1].Price, city * 2 + k, 5);
        }
        var text = new StringBuilder("[");
        for (var i = 0; i < numbers.Count; i++)
        {
            if (i > 0) text.Append(',');
            var value = numbers[i];
            text.Append(value == MathF.Floor(value) ? value.ToString("0.0", CultureInfo.InvariantCulture) : value.ToString("R", CultureInfo.InvariantCulture));
        }
        return text.Append(']').ToString();
    }

    /// <summary>The story template of a city's level k (from 0).</summary>
    public static int StoryTemplate(int city, int k, int storyTemplates) => 1 + ((city - 1) * 7 + k) % storyTemplates;

    private static void Add(List<float> numbers, int city, int mode, int template, Stats? required, int nextPrice, int step, int gold)
    {
        var damage = required?.Damage ?? 9f;
        var multiplier = MathF.Ceiling(HeadShotDamage / (damage * HeadShotMultiplier) * 10f) / 10f;
        var lifeTime = city == 1 && step < 5 ? 0f : Math.Max(10f, 24f - step / 2f);
        var money = (int)MathF.Round((nextPrice / 4f + 50f + step * 5f) / 5f) * 5;
        numbers.AddRange([city, mode, template, multiplier, HeadShotMultiplier, lifeTime]);
        if (required is { } r) numbers.AddRange([r.Damage, r.Zoom, r.Stability, r.Ammo, r.Reload]);
        else numbers.AddRange([0f, 0f, 0f, 0f, 10f]);
        numbers.AddRange([money, gold]);
    }

    /// <summary>Per city (0-based), the upgrade levels of its pacing rifle.</summary>
    private static List<List<Stats>> PacingLevels(string resources)
    {
        var items = JObject.Parse(File.ReadAllText(Path.Combine(resources, "Config", "FanwickConfig.json")));
        var table = (JObject)JObject.Parse(File.ReadAllText(Path.Combine(resources, "Data", "AllWeaponData.json")))["allWeaponData"]![0]!;
        var result = new List<List<Stats>>();
        for (var city = 0; city < Cities; city++)
        {
            var id = PacingRifles[city];
            var weapon = items.Descendants().OfType<JProperty>().FirstOrDefault(p => p.Name == id && p.Value is JObject { } w && (string?)w["kind"] == "Weapon")?.Value;
            if (weapon?["city"]?.Value<int>() != city || table[id] is not JArray rows || rows.Count < 14)
                throw new InvalidDataException($"{id}, the pacing rifle of city {city}, is no weapon of that city with upgrade levels");
            var levels = new List<Stats>();
            for (var i = 0; i + 7 <= rows.Count; i += 7)
                levels.Add(new Stats(rows[i].Value<float>(), rows[i + 1].Value<float>(), rows[i + 2].Value<float>(), rows[i + 3].Value<int>(), rows[i + 4].Value<float>(), rows[i + 6].Value<int>()));
            result.Add(levels);
        }
        return result;
    }
}
