/*
 * Pins down the blob layout of Encryptor, which is 32 bytes of salt, 32 of IV, then ciphertext in
 * 32-byte blocks, and how it fails on blobs it cannot read. The tests encrypt, alter the blob or
 * the pass phrase, and decrypt again; failures must surface as TessikCorruptDataException. The
 * pass phrase is process-wide state, so the constructor sets it for each test, Dispose resets it,
 * and the collection keeps these tests from running beside others.
 */
namespace Tessik.Tests;

[Collection(PassPhraseCollection.Name)]
public sealed class EncryptorTests : IDisposable
{
    public EncryptorTests() => TessikPassPhrase.Set(PassPhraseCollection.TestPhrase);

    public void Dispose() => TessikPassPhrase.Reset();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(256)]
    [InlineData(1000)]
    public void The_blob_is_salt_iv_and_whole_blocks_and_decrypts_to_the_plaintext_then_zeros(int plainLength)
    {
        var plain = Enumerable.Range(1, plainLength).Select(i => (byte)i).ToArray();

        var blob = Encryptor.Encrypt(plain);

        // Padding is always added, so a full last block gains another: 0 and 31 bytes give 32, 32
        // gives 64, and 1000 gives 1024. Decrypt returns that whole length, with zeros where the
        // padding was.
        var cipherLength = (plainLength / 32 + 1) * 32;
        Assert.Equal(64 + cipherLength, blob.Length);
        var decrypted = Encryptor.Decrypt(blob);
        Assert.Equal(cipherLength, decrypted.Length);
        Assert.Equal(plain, decrypted[..plainLength]);
        Assert.All(decrypted[plainLength..], b => Assert.Equal(0, b));
    }

    [Fact]
    public void Two_encryptions_of_one_map_differ_in_salt_and_iv_and_both_read_back()
    {
        var payload = TessikUtils.Serialize(TestTypes.EveryKind());

        var first = Encryptor.Encrypt(payload);
        var second = Encryptor.Encrypt(payload);

        Assert.NotEqual(first[..32], second[..32]);
        Assert.NotEqual(first[32..64], second[32..64]);
        Assert.NotEqual(first[64..], second[64..]);
        // Holds only because the serialized payload already fills whole 32-byte blocks, which
        // makes the padding a full block of its own.
        Assert.Equal(payload.Length + 32, first.Length - 64);
        Assert.Equal(TestTypes.EveryKind().Keys, TessikUtils.Deserialize<Dictionary<string, object>>(Encryptor.Decrypt(first))!.Keys);
        Assert.Equal(TestTypes.EveryKind().Keys, TessikUtils.Deserialize<Dictionary<string, object>>(Encryptor.Decrypt(second))!.Keys);
    }

    [Fact]
    public void A_store_written_under_another_pass_phrase_reads_as_corrupt()
    {
        var blob = Encryptor.Encrypt(TessikUtils.Serialize(TestTypes.EveryKind()));

        TessikPassPhrase.Set("AnotherPhrase");

        // A wrong key still passes the padding check about once in 256 tries; the payload check catches those.
        Assert.Throws<TessikCorruptDataException>(() => TessikUtils.Deserialize<Dictionary<string, object>>(Encryptor.Decrypt(blob)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(64 + 31)]
    [InlineData(64 + 33)]
    public void A_blob_too_short_or_not_of_whole_blocks_fails(int length)
    {
        // 64 bytes hold salt and IV but no block; 95 and 97 miss a whole block by one byte on
        // either side.
        Assert.Throws<TessikCorruptDataException>(() => Encryptor.Decrypt(new byte[length]));
    }

    [Fact]
    public void Damaged_padding_fails()
    {
        // 40 bytes are encrypted as two blocks, the last with 8 bytes of data. The flip below
        // turns the final padding byte from 24 into 25, which the bytes before it contradict.
        var blob = Encryptor.Encrypt(new byte[40]);
        var damaged = (byte[])blob.Clone();
        // The last block holds 24 padding bytes of 24; in CBC a bit flipped in the block before it
        // flips the same bit of the last padding byte.
        damaged[^33] ^= 0x01;

        Assert.Throws<TessikCorruptDataException>(() => Encryptor.Decrypt(damaged));
    }

    [Fact]
    public void The_text_form_is_base64_and_reads_back_without_the_zero_fill()
    {
        const string text = "Grüße, 玩家 ✓";

        var encrypted = Encryptor.Encrypt(text);

        // The text takes fewer than 32 bytes, so one block follows the salt and IV.
        Assert.Equal(64 + 32, Convert.FromBase64String(encrypted).Length);
        Assert.Equal(text, Encryptor.Decrypt(encrypted));
        Assert.Throws<TessikCorruptDataException>(() => Encryptor.Decrypt("not base64!"));
    }
}
