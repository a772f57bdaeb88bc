/*
 * Follows damaged data through a store's life in both back ends. A test saves a genuine store,
 * damages its blob with Damage, puts it back with KeepRaw past the store's own code, and opens it
 * again with a handler that collects reports. Damaged data travels as Base64 text, so that one
 * comparison serves the file's bytes and the preferences' string alike. The pass phrase is shared
 * by the process, so the helper that changes it has to put it back.
 */
using System.Text;
using Engine;
using EnginePreferences = Engine.PlayerPrefs;

namespace Tessik.Tests.Stores;

/// <summary>Damaged data opens as an empty store, is reported once, and is kept aside before the first save replaces it.</summary>
public sealed class StoreCorruptionTests : StoreTest
{
    public static TheoryData<BackEnd, string> DamageInEveryBackEnd()
    {
        var rows = new TheoryData<BackEnd, string>();
        foreach (var damage in new[] { "short blob", "not whole blocks", "wrong phrase", "bad padding", "unknown type", "truncated file" })
        {
            rows.Add(BackEnd.File, damage);
            rows.Add(BackEnd.Preferences, damage);
        }
        // Preferences only: the file holds raw bytes, so there is no Base64 in it to be invalid.
        rows.Add(BackEnd.Preferences, "invalid Base64");
        return rows;
    }

    [Theory]
    [MemberData(nameof(DamageInEveryBackEnd))]
    public void Damaged_data_opens_empty_with_one_report_and_is_kept_aside_by_the_first_save(BackEnd backEnd, string damage)
    {
        Open(backEnd, onError: null).Set("Level", 9);
        var damaged = Damage(damage, ReadKept(backEnd)!);
        KeepRaw(backEnd, damaged);
        // Drops the lines logged during set-up, so that the error found below comes from opening
        // the damaged data.
        TakeLines();

        var store = Open(backEnd, Handler);

        Assert.Equal([TessikError.CorruptedFile], Reported.Select(r => r.Error));
        Assert.False(store.Has("Level"));
        Assert.Contains(TakeLines(), l => l.type == LogType.Error && l.line.StartsWith("Error raised at deserialization process ", StringComparison.Ordinal));
        // Opening leaves the damaged data where it is; the Set below is what moves it aside.
        Assert.Equal(damaged, ReadRaw(backEnd));

        store.Set("Level", 1);
        Assert.Equal(damaged, ReadKeptCopy(backEnd, TakeKeptCopyName()));

        Restart();
        Assert.Equal(1, Open(backEnd, Handler).Get<int>("Level"));
        // Still the one report from before the restart, as the data saved since then reads well.
        Assert.Single(Reported);
    }

    [Theory]
    [InlineData(BackEnd.File)]
    [InlineData(BackEnd.Preferences)]
    public void Damage_after_damage_keeps_every_copy_user_only_and_never_replaces_one(BackEnd backEnd)
    {
        Open(backEnd, onError: null).Set("Level", 1);
        var kept = new Dictionary<string, string>();
        for (var round = 2; round <= 4; round++)
        {
            // Rounds 2 and 4 damage the padding and round 3 cuts the last block, each time on the
            // blob saved by the round before.
            var damaged = Damage(round % 2 == 0 ? "bad padding" : "truncated file", ReadKept(backEnd)!);
            KeepRaw(backEnd, damaged);
            Restart();
            TakeLines();

            // This one Set both puts the damaged blob aside and writes the healthy one that the
            // next round damages.
            Open(backEnd, Handler).Set("Level", round);

            // Within one second too, each copy gets a name of its own.
            kept.Add(TakeKeptCopyName(), damaged);
        }

        Restart();
        Assert.Equal(4, Open(backEnd, Handler).Get<int>("Level"));
        foreach (var (name, damaged) in kept) Assert.Equal(damaged, ReadKeptCopy(backEnd, name));
        // Unix file modes cannot be read on Windows, and preferences have no files to check. For
        // the file back end the kept names are paths.
        if (backEnd == BackEnd.File && !OperatingSystem.IsWindows())
        {
            foreach (var file in kept.Keys.Append(FilePath())) Assert.Equal(AtomicFile.UserOnly, File.GetUnixFileMode(file));
        }
    }

    [Fact]
    public void A_folder_in_place_of_the_store_file_is_named_as_the_cause_and_left_alone()
    {
        // The inner folder makes the outer one non-empty, so its survival shows that nothing was
        // deleted or replaced.
        Directory.CreateDirectory(Path.Combine(FilePath(), "inside"));

        var store = Open(BackEnd.File, Handler);
        store.Set("Level", 1);

        // One report comes from opening and one from the save that Set triggers. Neither is
        // CorruptedFile, as no data was read that could be damaged.
        Assert.Equal([TessikError.Unknown, TessikError.Unknown], Reported.Select(r => r.Error));
        var errors = TakeLines().Where(l => l.type == LogType.Error).Select(l => l.line).ToArray();
        Assert.Equal(2, errors.Length);
        Assert.All(errors, line => Assert.Contains("is a folder, where a file should be", line));
        Assert.True(Directory.Exists(Path.Combine(FilePath(), "inside")));
    }

    [Fact]
    public void Random_damage_to_a_kept_blob_never_escapes_the_factory_and_is_reported_when_it_does_not_read()
    {
        var map = TestTypes.EveryKind();
        // Autosave is off so that the whole map is written by the single Save below.
        var store = Open(BackEnd.Preferences, onError: null, autosave: false);
        foreach (var (key, value) in map) store.Set(key, value);
        store.Save();
        var blob = ReadKept(BackEnd.Preferences)!;
        var random = new Random(1122);

        for (var i = 0; i < 2000; i++)
        {
            var damaged = (byte[])blob.Clone();
            // One or two hits, each changing its byte, since the mask is never zero. Two hits on
            // the same byte can still cancel out.
            for (var hits = random.Next(1, 3); hits > 0; hits--) damaged[random.Next(damaged.Length)] ^= (byte)random.Next(1, 256);
            Keep(BackEnd.Preferences, damaged);
            Reported.Clear();

            var opened = Open(BackEnd.Preferences, Handler);

            // Some damaged blobs still read, so either outcome is allowed, but not an empty store
            // without a report.
            if (Reported.Count == 0) Assert.True(opened.Has("bool"), $"Damage #{i} opened empty without a report.");
            else Assert.Equal([TessikError.CorruptedFile], Reported.Select(r => r.Error));
        }
    }

    /// <summary>The damaged data as Base64 text, which is how the preferences hold it and how the file's bytes are compared.</summary>
    private static string Damage(string damage, byte[] blob) => damage switch
    {
        "invalid Base64" => "not Base64 at all!",
        _ => Convert.ToBase64String(DamagedBlob(damage, blob)),
    };

    /// <summary>
    /// 40 bytes end inside the 64 of salt and IV, and cutting 5 leaves a last block of 27. "unknown
    /// type" is the one that decrypts without error and fails only when the payload is read.
    /// </summary>
    private static byte[] DamagedBlob(string damage, byte[] blob) => damage switch
    {
        "short blob" => blob[..40],
        "not whole blocks" => blob[..^5],
        "wrong phrase" => EncryptedWithAnotherPhrase(blob),
        // In CBC a flip in the block before the last one lands on the last plaintext byte: the padding length.
        "bad padding" => Flipped(blob, blob.Length - 33),
        "unknown type" => Encryptor.Encrypt(Renamed(TessikUtils.Serialize(new Dictionary<string, object> { ["pouch"] = TestTypes.SamplePouch() }))),
        // The last whole block goes: what ends the blob now is zero fill, which is no padding.
        "truncated file" => blob[..^32],
        _ => throw new ArgumentOutOfRangeException(nameof(damage), damage, null),
    };

    /// <summary>
    /// The blob has to be decrypted before the phrase changes. The finally block restores the test
    /// phrase even if encryption throws; otherwise later opens would fail for the wrong reason.
    /// </summary>
    private static byte[] EncryptedWithAnotherPhrase(byte[] blob)
    {
        var payload = Encryptor.Decrypt(blob);
        TessikPassPhrase.Set("AnotherPhrase0123456789");
        try
        {
            return Encryptor.Encrypt(payload);
        }
        finally
        {
            TessikPassPhrase.Set(PassPhraseCollection.TestPhrase);
        }
    }

    private static byte[] Flipped(byte[] blob, int at)
    {
        var flipped = (byte[])blob.Clone();
        // Inverting the byte takes any valid padding length out of range: 1 to 32 becomes 254 to
        // 223, more than a block holds.
        flipped[at] ^= 0xFF;
        return flipped;
    }

    /// <summary>The payload with its registered class renamed to a type nobody registered.</summary>
    private static byte[] Renamed(byte[] payload)
    {
        // Latin-1 maps each byte to one character and back, so the binary records survive the
        // round trip. Both names have ten letters, which keeps the stored lengths right.
        var text = Encoding.Latin1.GetString(payload);
        Assert.Contains("Game.Pouch", text);
        return Encoding.Latin1.GetBytes(text.Replace("Game.Pouch", "Game.Porch", StringComparison.Ordinal));
    }

    private static void KeepRaw(BackEnd backEnd, string damaged)
    {
        // The file gets the decoded bytes, so the text must be valid Base64 here; preferences take
        // it as it stands.
        if (backEnd == BackEnd.File) File.WriteAllBytes(FilePath(), Convert.FromBase64String(damaged));
        else EnginePreferences.SetString(Id, damaged);
    }

    private static string ReadRaw(BackEnd backEnd) =>
        backEnd == BackEnd.File ? Convert.ToBase64String(File.ReadAllBytes(FilePath())) : EnginePreferences.GetString(Id);
}
