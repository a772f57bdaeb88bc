/*
 * Compares the colour words in each template's target line with the clothes of its enemies. The
 * test reads the template's JSON directly, gathers the looks of the enemies from every stage, and
 * turns their colours into words through NamesOf. A word that ColourWord finds in the line but
 * that set lacks becomes a fault, and the faults are reported together at the end.
 */
using System.Text.RegularExpressions;
using Engine;
using Game;
using Newtonsoft.Json.Linq;

namespace Flow.Tests;

/// <summary>A template's target line names only colours its targets wear: the player looks for what it says.</summary>
public sealed class TargetTextTests : FlowWorld
{
    /// <summary>
    /// Whole words only, so "hundred" does not count as red. A word added here must also be
    /// returned by NamesOf, or each line that uses it fails.
    /// </summary>
    private static readonly Regex ColourWord = new(@"\b(black|dark|white|light|grey|gray|silver|red|orange|yellow|gold|green|olive|blue|navy|purple|pink|brown)\b",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    /// <summary>The words a colour answers to.</summary>
    public static string[] NamesOf(Color c)
    {
        var max = MathF.Max(c.r, MathF.Max(c.g, c.b));
        var min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        var saturation = max <= 0f ? 0f : (max - min) / max;
        if (max < 0.3f) return ["black", "dark"];
        // Returning here for low saturation also keeps the hue below from dividing by zero, as max
        // equals min for a pure grey.
        if (saturation < 0.15f) return max > 0.75f ? ["white", "light"] : ["grey", "gray", "silver"];
        // For (0.08, 0.14, 0.36) blue is largest: 4 + (0.08 - 0.14) / 0.28 is about 3.79, times 60
        // gives 227 degrees, which is blue.
        var hue = max == c.r ? (c.g - c.b) / (max - min) : max == c.g ? 2f + (c.b - c.r) / (max - min) : 4f + (c.r - c.g) / (max - min);
        // A red with more blue than green comes out negative; adding 360 turns -10 into 350, which
        // the first arm below takes as red.
        hue = (hue * 60f + 360f) % 360f;
        return hue switch
        {
            < 15f or >= 340f => ["red"],
            < 40f => ["orange", "brown"],
            < 70f => ["yellow", "gold"],
            < 170f => ["green", "olive"],
            < 255f => ["blue", "navy"],
            < 300f => ["purple"],
            _ => ["pink"],
        };
    }

    [Theory]
    [InlineData(0.12f, 0.12f, 0.13f, "black")]
    [InlineData(0.92f, 0.9f, 0.85f, "white")]
    [InlineData(0.55f, 0.55f, 0.56f, "grey")]
    [InlineData(0.85f, 0.08f, 0.06f, "red")]
    [InlineData(0.08f, 0.14f, 0.36f, "blue")]
    public void A_colour_answers_to_its_name(float r, float g, float b, string name) => Assert.Contains(name, NamesOf(new Color(r, g, b)));

    [Fact]
    public void Every_colour_word_of_a_target_line_is_a_colour_the_targets_wear()
    {
        var faults = new List<string>();
        foreach (var (mode, id) in ShippedCatalogue.Templates())
        {
            var file = JObject.Parse(File.ReadAllText(Path.Combine(Resources.ResourcesFolder, LevelTemplates.PathOf(mode, id) + ".json")));
            // Case is ignored because a target line may begin with the colour word.
            var worn = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            foreach (var character in file["root"]!["stages"]!.SelectMany(s => s["characters"]!))
            {
                if ((string?)character["kind"] != "Enemy") continue;
                var look = CharacterLook.For(CharacterKind.Enemy, (string)character["archetype"]!);
                foreach (var colour in new[] { look.Shirt, look.Trousers, look.Cap, look.Armband })
                    if (colour is { } c) worn.UnionWith(NamesOf(c));
            }
            var target = (string)file["level"]!["target"]!;
            foreach (Match word in ColourWord.Matches(target))
                if (!worn.Contains(word.Value)) faults.Add($"{mode} {id}: \"{target}\" says {word.Value}; its targets wear {string.Join(", ", worn)}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
