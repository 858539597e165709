using System.Buffers;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Unicode;
using Hoshizora.Platform.Services;

namespace Hoshizora.Game.Save;

/// <summary>
/// AES-256-CBC with PKCS#7 padding under the build's save key, with a fresh random vector text for
/// every file. Decryption reports failure instead of throwing. The key never appears in a message.
/// </summary>
public sealed class SaveCipher
{
    const int t_keyLength = 32;
    const int t_vectorLength = 16;
    const string t_passwordChars = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
    const int t_blockBytes = 16;

    readonly byte[] _key;

    SaveCipher(byte[] key) => _key = key;

    /// <summary>Characters of a vector text.</summary>
    public static int VectorLength => t_vectorLength;

    /// <summary>The characters a vector text is drawn from.</summary>
    public static string PasswordChars => t_passwordChars;

    /// <summary>A key is exactly 32 characters, each a lowercase ASCII letter or a digit.</summary>
    public static bool IsValidKey(string? key)
    {
        if (key == null || key.Length != t_keyLength) return false;
        foreach (char c in key)
            if (!char.IsAsciiDigit(c) && !char.IsAsciiLetterLower(c)) return false;
        return true;
    }

    /// <summary>The cipher for a key, or null when the key is not of the valid form.</summary>
    public static SaveCipher? FromKey(string? key) =>
        IsValidKey(key) ? new SaveCipher(Encoding.ASCII.GetBytes(key!)) : null;

    /// <summary>A text of count characters, each drawn uniformly from <see cref="PasswordChars"/>.</summary>
    public static string CreatePassword(int count, IRandomSource random)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentNullException.ThrowIfNull(random);
        var chars = new char[count];
        for (int i = 0; i < count; i++) chars[i] = t_passwordChars[random.Range(0, t_passwordChars.Length - 1)];
        return new string(chars);
    }

    /// <summary>Encrypts bytes under a new vector text.</summary>
    public void EncryptAes(ReadOnlySpan<byte> src, IRandomSource random, out string iv, out byte[] dst)
    {
        iv = CreatePassword(t_vectorLength, random);
        dst = EncryptAes(src, iv);
    }

    /// <summary>Encrypts bytes under a vector text drawn beforehand (on the frame, so the draws keep their order).</summary>
    /// <exception cref="ArgumentException">The vector text is not 16 ASCII characters.</exception>
    public byte[] EncryptAes(ReadOnlySpan<byte> src, string iv)
    {
        ArgumentNullException.ThrowIfNull(iv);
        if (iv.Length != t_vectorLength || !Ascii.IsValid(iv)) throw new ArgumentException("not a vector text", nameof(iv));
        using var aes = Aes.Create();
        aes.Key = _key;
        return aes.EncryptCbc(src, Encoding.ASCII.GetBytes(iv), PaddingMode.PKCS7);
    }

    /// <summary>Encrypts the UTF-8 bytes of the JSON text; the ciphertext is given as standard Base64.</summary>
    public void EncryptAesBase64(string json, IRandomSource random, out string iv, out string base64)
    {
        iv = CreatePassword(t_vectorLength, random);
        base64 = EncryptAesBase64(json, iv);
    }

    /// <summary>As the random version, under a vector text drawn beforehand.</summary>
    public string EncryptAesBase64(string json, string iv)
    {
        ArgumentNullException.ThrowIfNull(json);
        return Convert.ToBase64String(EncryptAes(Encoding.UTF8.GetBytes(json), iv));
    }

    /// <summary>Decrypts with the vector text's UTF-8 bytes; false on a wrong vector, length or padding.</summary>
    public bool DecryptAes(ReadOnlySpan<byte> src, string? iv, out byte[]? dst)
    {
        dst = null;
        return iv != null && DecryptAes(src, Encoding.UTF8.GetBytes(iv), out dst);
    }

    /// <summary>Decrypts with the vector's bytes; false on a wrong vector, length or padding.</summary>
    public bool DecryptAes(ReadOnlySpan<byte> src, ReadOnlySpan<byte> vector, out byte[]? dst)
    {
        dst = null;
        if (src.Length == 0 || src.Length % t_blockBytes != 0 || vector.Length != t_vectorLength) return false;
        try
        {
            using var aes = Aes.Create();
            aes.Key = _key;
            dst = aes.DecryptCbc(src, vector, PaddingMode.PKCS7);
            return true;
        }
        catch (CryptographicException) { return false; }
        catch (ArgumentException) { return false; }
    }

    /// <summary>
    /// Base64-decodes, decrypts and decodes the UTF-8 text, dropping NUL characters at both ends.
    /// Bad Base64, a wrong length, bad padding or bytes that are not UTF-8 give false and no text.
    /// </summary>
    public bool DecryptAesBase64(string? base64, string? iv, out string? json)
    {
        json = null;
        if (!DecryptAesBase64(base64, iv, out ReadOnlyMemory<byte> utf8)) return false;
        json = Encoding.UTF8.GetString(utf8.Span);
        return true;
    }

    /// <summary>
    /// As <see cref="DecryptAesBase64(string?, string?, out string?)"/>, giving the text as its
    /// checked UTF-8 bytes, so a reader can parse them without making a string first.
    /// </summary>
    public bool DecryptAesBase64(string? base64, string? iv, out ReadOnlyMemory<byte> utf8)
    {
        utf8 = ReadOnlyMemory<byte>.Empty;
        if (string.IsNullOrEmpty(base64) || iv == null) return false;
        var cipherText = new byte[base64.Length / 4 * 3 + 3];
        if (!Convert.TryFromBase64String(base64, cipherText, out int length)) return false;
        return DecryptToText(cipherText.AsSpan(0, length), Encoding.UTF8.GetBytes(iv), out utf8);
    }

    /// <summary>As the text version, from the Base64 text's ASCII bytes and the vector's bytes.</summary>
    public bool DecryptAesBase64(ReadOnlySpan<byte> base64, ReadOnlySpan<byte> vector, out ReadOnlyMemory<byte> utf8)
    {
        utf8 = ReadOnlyMemory<byte>.Empty;
        if (base64.IsEmpty) return false;
        var cipherText = new byte[base64.Length / 4 * 3 + 3];
        if (Base64.DecodeFromUtf8(base64, cipherText, out _, out int length) != OperationStatus.Done) return false;
        return DecryptToText(cipherText.AsSpan(0, length), vector, out utf8);
    }

    bool DecryptToText(ReadOnlySpan<byte> cipherText, ReadOnlySpan<byte> vector, out ReadOnlyMemory<byte> utf8)
    {
        utf8 = ReadOnlyMemory<byte>.Empty;
        if (!DecryptAes(cipherText, vector, out var plain) || !Utf8.IsValid(plain)) return false;
        // NUL is the byte 0 in UTF-8 and nothing else contains that byte, so trimming bytes trims characters.
        int start = 0, end = plain!.Length;
        while (start < end && plain[start] == 0) start++;
        while (end > start && plain[end - 1] == 0) end--;
        utf8 = plain.AsMemory(start, end - start);
        return true;
    }

    public override string ToString() => nameof(SaveCipher);
}
