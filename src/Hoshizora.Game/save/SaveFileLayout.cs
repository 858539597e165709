using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Hoshizora.Game.Save;

/// <summary>
/// The bytes of a save file, little-endian: int32 A (16), the A bytes of the vector text, int32 B,
/// the B ASCII bytes of the Base64 ciphertext. Parsing trusts neither length beyond the bytes
/// actually there: anything but exactly this shape is refused.
/// </summary>
public static class SaveFileLayout
{
    // Our files are a few kilobytes; the cap keeps a damaged or planted file from being read whole.
    const int t_maxFileBytes = 1 << 20;
    const int t_prefixBytes = 4;

    // Searched in one vectorised pass each: the checks cost less than reading the file did.
    static readonly SearchValues<byte> t_vectorBytes = SearchValues.Create(Encoding.ASCII.GetBytes(SaveCipher.PasswordChars));
    static readonly SearchValues<byte> t_base64Bytes = SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/="u8);

    /// <summary>Largest file the reader accepts.</summary>
    public static int MaxFileBytes => t_maxFileBytes;

    /// <exception cref="ArgumentException">The vector is not a vector text or the Base64 text is not ASCII.</exception>
    public static byte[] Build(string iv, string base64)
    {
        ArgumentNullException.ThrowIfNull(iv);
        ArgumentNullException.ThrowIfNull(base64);
        if (!IsVectorText(iv)) throw new ArgumentException("not a vector text", nameof(iv));
        if (!Ascii.IsValid(base64)) throw new ArgumentException("the Base64 text is not ASCII", nameof(base64));

        var file = new byte[Size(base64.Length)];
        Encoding.ASCII.GetBytes(base64, WriteHead(file, iv, base64.Length));
        return file;
    }

    /// <summary>The bytes of a file whose Base64 text is <paramref name="base64Length"/> characters.</summary>
    internal static int Size(int base64Length) => t_prefixBytes + SaveCipher.VectorLength + t_prefixBytes + base64Length;

    /// <summary>
    /// Writes everything before the Base64 text (the lengths and the vector text, checked by the
    /// caller) at the start of <paramref name="file"/>; gives the room left for the Base64 text.
    /// </summary>
    internal static Span<byte> WriteHead(Span<byte> file, string iv, int base64Length)
    {
        BinaryPrimitives.WriteInt32LittleEndian(file, iv.Length);
        Encoding.ASCII.GetBytes(iv, file.Slice(t_prefixBytes));
        int at = t_prefixBytes + iv.Length;
        BinaryPrimitives.WriteInt32LittleEndian(file.Slice(at), base64Length);
        return file.Slice(at + t_prefixBytes, base64Length);
    }

    /// <summary>
    /// Splits a file into its vector text and Base64 text. False for a file above the size cap, a
    /// vector length other than 16, a Base64 length that is not positive or does not end exactly at
    /// the end of the file, or characters outside the vector and Base64 alphabets.
    /// </summary>
    public static bool TryParse(ReadOnlySpan<byte> file, out string? iv, out string? base64)
    {
        iv = null;
        base64 = null;
        if (!TrySplit(file, out var vector, out var text)) return false;
        iv = Encoding.ASCII.GetString(vector);
        base64 = Encoding.ASCII.GetString(text);
        return true;
    }

    /// <summary>As <see cref="TryParse"/>, giving the two runs as the file's own bytes.</summary>
    public static bool TrySplit(ReadOnlySpan<byte> file, out ReadOnlySpan<byte> vector, out ReadOnlySpan<byte> base64)
    {
        vector = default;
        base64 = default;
        if (file.Length > t_maxFileBytes || file.Length < 2 * t_prefixBytes) return false;

        int vectorLength = BinaryPrimitives.ReadInt32LittleEndian(file);
        if (vectorLength != SaveCipher.VectorLength) return false;
        var rest = file.Slice(t_prefixBytes);
        if (rest.Length < vectorLength + t_prefixBytes) return false;
        var iv = rest.Slice(0, vectorLength);
        rest = rest.Slice(vectorLength);

        int textLength = BinaryPrimitives.ReadInt32LittleEndian(rest);
        rest = rest.Slice(t_prefixBytes);
        if (textLength <= 0 || textLength != rest.Length) return false;

        if (iv.ContainsAnyExcept(t_vectorBytes) || rest.ContainsAnyExcept(t_base64Bytes)) return false;
        vector = iv;
        base64 = rest;
        return true;
    }

    internal static bool IsVectorText(string text)
    {
        if (text.Length != SaveCipher.VectorLength) return false;
        foreach (char c in text)
            if (SaveCipher.PasswordChars.IndexOf(c) < 0) return false;
        return true;
    }
}
