using Engine;
using KorvessaGames.Localization;
using Platform.Localization;
using TestSupport;

namespace Localization.Tests;

[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;

/// <summary>A fresh world per test with packaged language files of its own and a device language it chooses.</summary>
[Collection("World")]
public abstract class LocalizationWorld : EngineWorldTest
{
    protected string DeviceLanguage { get; set; } = "en";

    protected string AssetsFolder => Path.Combine(TempFolder, "Assets");

    protected string WorkingFile(string code) => Path.Combine(DataFolder, "Languages", code + ".txt");

    protected LanguageConfig Config { get; private set; } = NewConfig();

    protected static LanguageConfig NewConfig(params string[] active)
    {
        var config = new LanguageConfig();
        foreach (var (code, name) in new[] { ("en", "English"), ("fr", "French"), ("zh", "Chinese (Simplified)"), ("zh-TW", "Chinese (Traditional)"), ("ar", "Arabic") })
        {
            config.locales.Add(new Locale(code, name));
            config.ActiveLocaleSettings[name] = active.Length == 0 ? code != "ar" : active.Contains(code);
        }
        config.DefaultFont = Font("Latin");
        config.SpecialFonts["zh"] = Font("Cjk");
        return config;
    }

    protected static SerializedFontData Font(string name) =>
        new() { FontAsset = new Engine.UI.FontAsset { name = name, faces = [name] }, FontMaterial = name + " Material" };

    /// <summary>Writes a packaged language file and configures its hash.</summary>
    protected void Package(string code, string text)
    {
        var folder = Path.Combine(AssetsFolder, "StreamingAssets", "Languages");
        Directory.CreateDirectory(folder);
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        File.WriteAllBytes(Path.Combine(folder, code + ".txt"), bytes);
        Config.Md5Hashes[code] = LanguageFolder.Md5(bytes);
    }

    protected void UseConfig(LanguageConfig config) => Config = config;

    /// <summary>Starts the library as the game's load hook does, on this test's assets and device language.</summary>
    protected DefaultLocalizeService StartLibrary()
    {
        Directory.CreateDirectory(Path.Combine(AssetsFolder, "Resources"));
        Application.dataPath = AssetsFolder;
        var config = Config;
        Resources.Register(LanguageConfig.ResourcePath, () => config);
        var device = DeviceLanguage;
        SystemLanguage.Probe = () => device;
        var service = new DefaultLocalizeService();
        Elsmarra.SetService(Elsmarra.DefaultServiceName, service);
        return service;
    }

    /// <summary>The next launch of the game over the same data folder and packaged files.</summary>
    protected DefaultLocalizeService Relaunch()
    {
        StartRun();
        return StartLibrary();
    }
}
