/*
 * Checks how assets are loaded by path: configs are parsed from JSON once and shared, bad input
 * gives null and an error, and paths outside the assets folder are refused. WriteConfig puts a
 * file where Resources.Load looks for "Config/" plus the type's name. The later tests start
 * ReadAhead, run frames until its task completes, and then check that Load hands out what was
 * read. The nested config classes are the targets of the parsing.
 */
using Engine;

namespace Engine.Tests;

[Collection("World")]
public sealed class ResourcesTests : WorldTest
{
    private void WriteConfig(string type, string json)
    {
        var folder = Path.Combine(Application.dataPath, "Resources", "Config");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, type + ".json"), json);
    }

    [Fact]
    public void A_config_is_read_once_and_every_reader_shares_the_instance()
    {
        WriteConfig(nameof(SpeedConfig), """{ "speed": 2.5, "names": ["a"], "unknown": 1 }""");

        var first = Resources.Load<SpeedConfig>("Config/SpeedConfig")!;
        // Changes the shared instance; the second load must show 9 and not the 2.5 from the file.
        first.speed = 9f;
        var second = Resources.Load<SpeedConfig>("Config/SpeedConfig");

        Assert.Same(first, second);
        Assert.Equal(9f, second!.speed);
        // The list in the file replaces the default one. Json.NET by default adds to a list that
        // already exists, which would give "default" and "a".
        Assert.Equal(new[] { "a" }, first.names);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// In order: JSON cut short, text for a number, an array instead of an object, the JSON word
    /// null, and no file at all.
    /// </summary>
    [Theory]
    [InlineData("""{ "speed": """)]
    [InlineData("""{ "speed": "fast" }""")]
    [InlineData("""[1, 2]""")]
    [InlineData("null")]
    [InlineData(null)]
    public void A_bad_or_missing_config_is_null_with_an_error_naming_the_file(string? json)
    {
        if (json is not null) WriteConfig(nameof(SpeedConfig), json);

        var config = Resources.Load<SpeedConfig>("Config/SpeedConfig");

        Assert.Null(config);
        Assert.Contains(Errors, line => line.Contains("SpeedConfig.json"));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("Config/../../outside")]
    [InlineData("Config\\..\\..\\outside")]
    [InlineData("/abs/outside")]
    public void A_path_that_reaches_outside_the_assets_is_refused_with_an_error_and_nothing_is_read(string path)
    {
        // A file the path would reach, beside the assets folder.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(Application.dataPath)!, "outside.json"), "{ \"speed\": 7 }");
        // The rooted case is swapped for the real absolute path of the planted file, so that a
        // load which let it through would find something to read.
        var relative = path.StartsWith('/') ? Path.Combine(Path.GetDirectoryName(Application.dataPath)!, "outside") : path;

        Assert.Null(Resources.Load<SpeedConfig>(relative));
        Assert.Null(Resources.Load<TextAsset>(relative));
        Assert.False(Resources.Exists(relative));
        Assert.Null(AudioClip.Load(relative + ".json"));
        // One error for each of the four calls above, Exists included.
        Assert.Equal(4, Errors.Count(e => e.Contains("is absolute or steps out with '..'; it is refused")));
    }

    [Fact]
    public void A_file_larger_than_any_asset_is_not_read()
    {
        WriteConfig(nameof(SpeedConfig), "{}");
        // SetLength makes the file 33 MiB (34603008 bytes) without writing its content, just above
        // the limit of 32 MiB (33554432).
        using (var file = File.OpenWrite(Path.Combine(Application.dataPath, "Resources", "Config", nameof(SpeedConfig) + ".json"))) file.SetLength(33L * 1024 * 1024);

        Assert.Null(Resources.Load<SpeedConfig>("Config/SpeedConfig"));
        Assert.Null(Resources.Load<TextAsset>("Config/SpeedConfig"));
        Assert.Equal(2, Errors.Count(e => e.Contains("is 34603008 bytes long, more than the 33554432 an asset may have")));
    }

    [Fact]
    public void A_config_read_ahead_is_what_the_first_load_gets_and_a_registration_meanwhile_wins()
    {
        WriteConfig(nameof(SpeedConfig), """{ "speed": 2.5 }""");
        WriteConfig(nameof(SizeConfig), """{ "size": 3 }""");

        var read = Resources.ReadAhead([("Config/SpeedConfig", typeof(SpeedConfig)), ("Config/SizeConfig", typeof(SizeConfig))]);
        // Frames have to keep running while waiting, and the files may be deleted only after the
        // reading has completed.
        Assert.True(RunFramesUntilAnswered(() => read.IsCompleted));
        // Gone from disk: a load that read it again would find nothing.
        Directory.Delete(Path.Combine(Application.dataPath, "Resources", "Config"), recursive: true);
        var registered = new SizeConfig { size = 9 };
        // Registered after the file was read but before the first Load, so the registered object
        // must win over the parsed one with size 3.
        Resources.Register("Config/SizeConfig", () => registered);

        var speed = Resources.Load<SpeedConfig>("Config/SpeedConfig");
        Assert.Equal(2.5f, speed!.speed);
        Assert.Same(speed, Resources.Load<SpeedConfig>("Config/SpeedConfig"));
        Assert.Same(registered, Resources.Load<SizeConfig>("Config/SizeConfig"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_bad_config_read_ahead_is_reported_once_and_the_first_load_is_null()
    {
        WriteConfig(nameof(SpeedConfig), """{ "speed": "fast" }""");

        var read = Resources.ReadAhead([("Config/SpeedConfig", typeof(SpeedConfig))]);
        Assert.True(RunFramesUntilAnswered(() => read.IsCompleted));

        Assert.Null(Resources.Load<SpeedConfig>("Config/SpeedConfig"));
        // The reading ahead and the Load both meet the bad file, but only one error may come of
        // it.
        Assert.Single(Errors, line => line.Contains("SpeedConfig.json"));
    }

    [Fact]
    public void A_config_whose_reading_loads_another_being_read_ahead_shares_that_reading()
    {
        WriteConfig(nameof(SpeedConfig), """{ "speed": 2.5 }""");
        WriteConfig(nameof(LinkedConfig), """{ "speed": "Config/SpeedConfig" }""");

        var read = Resources.ReadAhead([("Config/SpeedConfig", typeof(SpeedConfig)), ("Config/LinkedConfig", typeof(LinkedConfig))]);
        Assert.True(RunFramesUntilAnswered(() => read.IsCompleted));

        var linked = Resources.Load<LinkedConfig>("Config/LinkedConfig")!;
        // The same instance must come back whether SpeedConfig was read for its own entry or for
        // the link; a second parse would give another object.
        Assert.Same(Resources.Load<SpeedConfig>("Config/SpeedConfig"), linked.speed);
        Assert.Empty(Errors);
    }

    public sealed class SizeConfig
    {
        public int size;
    }

    /// <summary>Names another config by its path; reading it loads that one.</summary>
    public sealed class LinkedConfig
    {
        [Newtonsoft.Json.JsonConverter(typeof(ByPath))]
        public SpeedConfig? speed;

        private sealed class ByPath : Newtonsoft.Json.JsonConverter<SpeedConfig>
        {
            /// <summary>
            /// Runs in the middle of parsing LinkedConfig, so this Load can ask for a config that
            /// is still being read ahead.
            /// </summary>
            public override SpeedConfig? ReadJson(Newtonsoft.Json.JsonReader reader, Type objectType, SpeedConfig? existingValue, bool hasExistingValue,
                Newtonsoft.Json.JsonSerializer serializer) => Resources.Load<SpeedConfig>((string)reader.Value!);

            public override void WriteJson(Newtonsoft.Json.JsonWriter writer, SpeedConfig? value, Newtonsoft.Json.JsonSerializer serializer) =>
                throw new NotSupportedException();
        }
    }

    public sealed class SpeedConfig
    {
        /// <summary>
        /// The defaults differ from the values in the test files, so a field that was not filled in
        /// shows up.
        /// </summary>
        public float speed = 1f;
        public List<string> names = new() { "default" };
    }
}
