using Hoshizora.Platform.Services;

namespace Hoshizora.Game.Save;

/// <summary>From a record to the bytes of its file and back: JSON, encryption, layout.</summary>
public static class SaveFileCodec
{
    /// <exception cref="ArgumentException">The key is not of the valid form, or the record holds something the reader would refuse.</exception>
    public static byte[] Encode(SaveDataGlobal record, string key, IRandomSource random) =>
        EncodeText(SaveDataJson.ToJson(record), key, random);

    /// <exception cref="ArgumentException">The key is not of the valid form, or the record holds something the reader would refuse.</exception>
    public static byte[] Encode(SaveDataLocal record, string key, IRandomSource random) =>
        EncodeText(SaveDataJson.ToJson(record), key, random);

    /// <summary>The bytes of a file holding any text under a new vector.</summary>
    /// <exception cref="ArgumentException">The key is not of the valid form.</exception>
    public static byte[] EncodeText(string json, string key, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (!SaveCipher.IsValidKey(key)) throw new ArgumentException("the save key must be 32 lowercase letters or digits", nameof(key));
        return EncodeText(json, key, SaveCipher.CreatePassword(SaveCipher.VectorLength, random));
    }

    /// <summary>The bytes of a file holding the text under a vector text drawn beforehand.</summary>
    /// <exception cref="ArgumentException">The key or the vector text is not of the valid form.</exception>
    public static byte[] EncodeText(string json, string key, string iv)
    {
        var cipher = SaveCipher.FromKey(key)
            ?? throw new ArgumentException("the save key must be 32 lowercase letters or digits", nameof(key));
        return SaveFileLayout.Build(iv, cipher.EncryptAesBase64(json, iv));
    }

    /// <summary>The JSON text of a file, or false when its layout, cipher or text is damaged or empty.</summary>
    public static bool TryDecodeText(ReadOnlySpan<byte> file, string? key, out string? json)
    {
        json = null;
        var cipher = SaveCipher.FromKey(key);
        if (cipher == null || !SaveFileLayout.TryParse(file, out var iv, out var base64)) return false;
        return cipher.DecryptAesBase64(base64, iv, out json) && json!.Length > 0;
    }

    public static bool TryDecodeGlobal(ReadOnlySpan<byte> file, string? key, out SaveDataGlobal? record)
    {
        record = null;
        return TryDecodeUtf8(file, key, out var utf8) && SaveDataJson.TryParseGlobal(utf8.Span, out record);
    }

    public static bool TryDecodeLocal(ReadOnlySpan<byte> file, string? key, out SaveDataLocal? record)
    {
        record = null;
        return TryDecodeUtf8(file, key, out var utf8) && SaveDataJson.TryParseLocal(utf8.Span, out record);
    }

    // The records are parsed from the decrypted bytes as they are; a string would only be turned back into bytes.
    static bool TryDecodeUtf8(ReadOnlySpan<byte> file, string? key, out ReadOnlyMemory<byte> utf8)
    {
        utf8 = ReadOnlyMemory<byte>.Empty;
        var cipher = SaveCipher.FromKey(key);
        if (cipher == null || !SaveFileLayout.TrySplit(file, out var vector, out var base64)) return false;
        return cipher.DecryptAesBase64(base64, vector, out utf8) && utf8.Length > 0;
    }
}
