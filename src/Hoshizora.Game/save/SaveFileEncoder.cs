using System.Buffers;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Hoshizora.Game.Save;

/// <summary>
/// Turns the files of saves into their bytes, one file at a time, in buffers it keeps: the bytes
/// <see cref="SaveFileCodec.EncodeText(string, string, string)"/> gives for the file's text and
/// vector, with no text, ciphertext or file made anew for each. Used on the writer's thread only;
/// the bytes it gives are good until the next file.
/// </summary>
public sealed class SaveFileEncoder
{
    readonly ArrayBufferWriter<byte> _text = new(1024);
    readonly Utf8JsonWriter _json;
    readonly Aes _aes;
    byte[] _cipherText = new byte[1024];
    byte[] _file = new byte[2048];

    /// <exception cref="ArgumentException">The key is not of the valid form.</exception>
    public SaveFileEncoder(string key)
    {
        if (!SaveCipher.IsValidKey(key)) throw new ArgumentException("the save key must be 32 lowercase letters or digits", nameof(key));
        _json = new Utf8JsonWriter(_text, SaveJsonWriter.Options);
        _aes = Aes.Create();
        _aes.Key = Encoding.ASCII.GetBytes(key);
    }

    /// <exception cref="ArgumentException">The vector is not a vector text, or the record holds something the reader would refuse.</exception>
    public ReadOnlySpan<byte> Encode(PendingSaveFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (!SaveFileLayout.IsVectorText(file.Iv)) throw new ArgumentException("not a vector text", nameof(file));
        _text.ResetWrittenCount();
        _json.Reset(_text);
        file.WriteJson(_json);
        _json.Flush();
        var plain = _text.WrittenSpan;

        Span<byte> vector = stackalloc byte[SaveCipher.VectorLength];
        Encoding.ASCII.GetBytes(file.Iv, vector);
        Fit(ref _cipherText, _aes.GetCiphertextLengthCbc(plain.Length, PaddingMode.PKCS7));
        int cipherLength = _aes.EncryptCbc(plain, vector, _cipherText, PaddingMode.PKCS7);

        int base64Length = Base64.GetMaxEncodedToUtf8Length(cipherLength);
        int size = SaveFileLayout.Size(base64Length);
        Fit(ref _file, size);
        Base64.EncodeToUtf8(_cipherText.AsSpan(0, cipherLength), SaveFileLayout.WriteHead(_file, file.Iv, base64Length), out _, out _);
        return _file.AsSpan(0, size);
    }

    static void Fit(ref byte[] buffer, int length)
    {
        if (buffer.Length < length) buffer = new byte[Math.Max(length, 2 * buffer.Length)];
    }
}
