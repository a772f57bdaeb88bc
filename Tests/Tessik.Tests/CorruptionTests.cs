namespace Tessik.Tests;

/// <summary>Damaged data of any kind surfaces as our corrupt-data error and as nothing else.</summary>
public sealed class CorruptionTests
{
    private static readonly int[] HostileNumbers = [-1, 0, 1, 0x7F, 0xFF, 0x7FFF_FFFF, int.MinValue, 0x0100_0000];

    private static void AssertOnlyCorruptDataEscapes(Action read, string what)
    {
        var escaped = Record.Exception(read);
        if (escaped is not null and not TessikCorruptDataException) Assert.Fail($"{what} let {escaped} escape.");
    }

    [Fact]
    public void Random_damage_to_a_payload_never_escapes_as_another_error()
    {
        var payload = TessikUtils.Serialize(TestTypes.EveryKind());
        var graphLength = Array.FindLastIndex(payload, b => b != 0) + 1;
        // Type names fill most of a payload; aim half the hits at the bytes between them.
        var structural = Enumerable.Range(0, graphLength).Where(i => payload[i] is < 0x20 or > 0x7E).ToArray();
        var random = new Random(20240229);

        for (var i = 0; i < 6000; i++)
        {
            var damaged = (byte[])payload.Clone();
            for (var hits = random.Next(1, 4); hits > 0; hits--)
            {
                var at = random.Next(2) == 0 ? structural[random.Next(structural.Length)] : random.Next(graphLength);
                // Half the hits overwrite what may be a length, a count or an id with a hostile number.
                if (random.Next(2) == 0) damaged[at] ^= (byte)random.Next(1, 256);
                else BitConverter.TryWriteBytes(damaged.AsSpan(at, Math.Min(4, graphLength - at)), HostileNumbers[random.Next(HostileNumbers.Length)]);
            }
            AssertOnlyCorruptDataEscapes(() => TessikUtils.Deserialize<Dictionary<string, object>>(damaged), $"Damage #{i}");
        }
    }

    [Fact]
    public void A_payload_cut_short_anywhere_is_corrupt()
    {
        var payload = TessikUtils.Serialize(TestTypes.EveryKind());
        var graphLength = Array.FindLastIndex(payload, b => b != 0) + 1;

        for (var length = 0; length < graphLength; length++)
        {
            var cut = payload[..length];
            Assert.Throws<TessikCorruptDataException>(() => TessikUtils.Deserialize<Dictionary<string, object>>(cut));
        }
    }

    [Fact]
    public void A_huge_declared_array_is_refused_before_anything_is_allocated_for_it()
    {
        var payload = new MemoryStream();
        using (var writer = new BinaryWriter(payload))
        {
            writer.Write((byte)0); // header: root 1, header -1, version 1.0
            writer.Write(1);
            writer.Write(-1);
            writer.Write(1);
            writer.Write(0);
            writer.Write((byte)16); // object array 1 of two billion elements...
            writer.Write(1);
            writer.Write(0x7FFF_FFC0);
            writer.Write((byte)14); // ...all of them null, in one record
            writer.Write(0x7FFF_FFC0);
            writer.Write((byte)11);
        }

        Assert.Throws<TessikCorruptDataException>(() => TessikUtils.Deserialize<object[]>(payload.ToArray()));
    }

    [Collection(PassPhraseCollection.Name)]
    public sealed class WholeBlobs : IDisposable
    {
        public WholeBlobs() => TessikPassPhrase.Set(PassPhraseCollection.TestPhrase);

        public void Dispose() => TessikPassPhrase.Reset();

        [Fact]
        public void Random_damage_to_a_blob_never_escapes_decryption_and_reading_as_another_error()
        {
            var blob = Encryptor.Encrypt(TessikUtils.Serialize(TestTypes.EveryKind()));
            var random = new Random(7);

            // Each try derives a key, so fewer of them than for the bare payload.
            for (var i = 0; i < 400; i++)
            {
                var damaged = (byte[])blob.Clone();
                damaged[random.Next(damaged.Length)] ^= (byte)random.Next(1, 256);
                if (i % 10 == 0) damaged = damaged[..random.Next(damaged.Length)];
                AssertOnlyCorruptDataEscapes(
                    () => TessikUtils.Deserialize<Dictionary<string, object>>(Encryptor.Decrypt(damaged)), $"Damage #{i}");
            }
        }
    }
}
