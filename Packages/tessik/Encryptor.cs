/*
 * Encrypts and decrypts byte arrays, with string versions that wrap the same path in UTF-8 and
 * Base64. Encrypt draws a new salt and IV, and CreateCipher turns the salt and the current pass
 * phrase into a key; Decrypt cuts both values back out of the blob and repeats the derivation.
 * Blobs of impossible length, text that is not Base64 and failed decryption all surface as
 * TessikCorruptDataException. No state is kept between calls.
 */
using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace KorvessaGames.TessikModule;

/// <summary>
/// The store blob cipher: salt (32) then IV (32) then Rijndael-256 CBC PKCS7 ciphertext,
/// keyed by PBKDF2-HMAC-SHA1 of the pass phrase over a fresh salt every time.
/// </summary>
public static class Encryptor
{
    private const int SaltSize = 32;
    private const int IvSize = 32;
    private const int HeaderSize = SaltSize + IvSize;
    /// <summary>
    /// In bytes, so the block is 256 bits; AES has only 128-bit blocks, hence the general Rijndael
    /// engine. The IV must be as long as the block.
    /// </summary>
    private const int BlockSize = 32;
    private const int KeySize = 32;
    /// <summary>
    /// The blob does not record this count or the sizes above, so changing one makes existing blobs
    /// unreadable.
    /// </summary>
    private const int KeyDerivationIterations = 1000;

    public static byte[] Encrypt(byte[] plainBytes)
    {
        ArgumentNullException.ThrowIfNull(plainBytes);
        var salt = Generate256BitsOfRandomEntropy();
        var iv = Generate256BitsOfRandomEntropy();
        var cipher = CreateCipher(forEncryption: true, salt, iv);

        // Padding always adds 1 to 32 bytes: 10 plain bytes give 32 of ciphertext, 32 give 64, and
        // an empty input gives 32, for a 96-byte blob.
        var blob = new byte[HeaderSize + cipher.GetOutputSize(plainBytes.Length)];
        salt.CopyTo(blob, 0);
        iv.CopyTo(blob, SaltSize);
        var written = cipher.ProcessBytes(plainBytes, 0, plainBytes.Length, blob, HeaderSize);
        // ProcessBytes holds back the last block for padding, so the final call continues where
        // its output ended.
        cipher.DoFinal(blob, HeaderSize + written);
        return blob;
    }

    /// <summary>The plaintext followed by zeros up to the ciphertext's length.</summary>
    public static byte[] Decrypt(byte[] blob) => Decrypt(blob, out _);

    public static string Encrypt(string plainText)
    {
        ArgumentNullException.ThrowIfNull(plainText);
        return Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(plainText)));
    }

    public static string Decrypt(string encryptedText)
    {
        ArgumentNullException.ThrowIfNull(encryptedText);
        byte[] blob;
        try
        {
            blob = Convert.FromBase64String(encryptedText);
        }
        catch (FormatException e)
        {
            throw new TessikCorruptDataException("The encrypted text is not Base64.", e);
        }
        // The true length cuts off the zero tail, which would otherwise become NUL characters at
        // the end of the text.
        var plain = Decrypt(blob, out var plainLength);
        return Encoding.UTF8.GetString(plain, 0, plainLength);
    }

    public static byte[] Generate256BitsOfRandomEntropy() => RandomNumberGenerator.GetBytes(32);

    private static byte[] Decrypt(byte[] blob, out int plainLength)
    {
        ArgumentNullException.ThrowIfNull(blob);
        // Checked before slicing, so a short blob is reported as corrupt data and not as a range
        // error.
        if (blob.Length < HeaderSize)
        {
            throw new TessikCorruptDataException($"The blob is {blob.Length} bytes, shorter than its {HeaderSize}-byte salt and IV.");
        }
        var cipherLength = blob.Length - HeaderSize;
        // Even an empty plaintext is padded to one block, so zero ciphertext bytes cannot come
        // from Encrypt.
        if (cipherLength == 0 || cipherLength % BlockSize != 0)
        {
            throw new TessikCorruptDataException($"The ciphertext is {cipherLength} bytes, not a whole number of {BlockSize}-byte blocks.");
        }

        var cipher = CreateCipher(forEncryption: false, blob.AsSpan(0, SaltSize).ToArray(), blob.AsSpan(SaltSize, IvSize).ToArray());
        // Large enough for any result, since the plaintext is 1 to 32 bytes shorter than its
        // ciphertext.
        var plain = new byte[cipherLength];
        try
        {
            plainLength = cipher.ProcessBytes(blob, HeaderSize, cipherLength, plain, 0);
            plainLength += cipher.DoFinal(plain, plainLength);
        }
        catch (CryptoException e)
        {
            throw new TessikCorruptDataException("The blob does not decrypt: wrong pass phrase or damaged data.", e);
        }
        // Readers find the end of the graph themselves; what follows it is always zero.
        plain.AsSpan(plainLength).Clear();
        return plain;
    }

    private static PaddedBufferedBlockCipher CreateCipher(bool forEncryption, byte[] salt, byte[] iv)
    {
        // Read on each call, so a changed pass phrase applies from the next call on.
        var password = Encoding.UTF8.GetBytes(TessikPassPhrase.Current);
        var key = Rfc2898DeriveBytes.Pbkdf2(password, salt, KeyDerivationIterations, HashAlgorithmName.SHA1, KeySize);
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(BlockSize * 8)), new Pkcs7Padding());
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(key), iv));
        // Wiped only after Init, which has by then expanded the key into the engine's round keys.
        CryptographicOperations.ZeroMemory(key);
        CryptographicOperations.ZeroMemory(password);
        return cipher;
    }
}
