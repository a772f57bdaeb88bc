using System.Security.Cryptography;
using System.Text;
using Game.Managers;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

// Adds to the analytics catalogue (Config/VantrellConfig.json) every event name the game can send that it lacks,
// each with an attribution token drawn from its name. Entries already there keep their tokens.
var resources = args.Length > 0 ? args[0] : Path.Combine(Tools.RepositoryRoot.Find(), "Assets", "Resources");
Engine.Application.dataPath = Path.GetDirectoryName(resources)!;
var path = Path.Combine(resources, "Config", "VantrellConfig.json");
var config = JObject.Parse(File.ReadAllText(path));
var events = config["events"] as JObject ?? new JObject();
var tokens = events.Properties().Select(static p => (string?)p.Value["_adjustToken"]).OfType<string>().ToHashSet(StringComparer.Ordinal);
var added = 0;
foreach (var name in EventCatalogueCheck.ShippedNames())
{
    if (events.ContainsKey(name)) continue;
    events[name] = new JObject { ["token"] = name, ["_adjustToken"] = NewToken(name, tokens) };
    added++;
}
var text = new StringBuilder("{\n");
foreach (var property in config.Properties().Where(static p => p.Name != "events"))
    text.Append("  ").Append(JsonConvert.ToString(property.Name)).Append(": ").Append(property.Value.ToString(Formatting.None)).Append(",\n");
text.Append("  \"events\": {\n");
var entries = events.Properties().ToArray();
for (var i = 0; i < entries.Length; i++)
    text.Append("    ").Append(JsonConvert.ToString(entries[i].Name)).Append(": ").Append(entries[i].Value.ToString(Formatting.None))
        .Append(i < entries.Length - 1 ? ",\n" : "\n");
text.Append("  }\n}\n");
File.WriteAllText(path, text.ToString());
Console.WriteLine($"{added} events added, {entries.Length} in the catalogue");
return 0;

// Six letters and digits from the name's hash, salted until no other entry has them.
static string NewToken(string name, HashSet<string> taken)
{
    const string alphabet = "abcdefghijklmnopqrstuvwxyz0123456789";
    for (var salt = 0; ; salt++)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(salt == 0 ? name : name + "#" + salt));
        var token = new string(hash.Take(6).Select(b => alphabet[b % alphabet.Length]).ToArray());
        if (taken.Add(token)) return token;
    }
}
