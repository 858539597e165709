using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Hoshizora.Game.Save.Tools;

/// <summary>
/// The bytes of an export file, little-endian: the four ASCII bytes "HZSX", int32 version (1),
/// int32 S and the S bytes of the slot's save file, int32 G and the G bytes of the global save file,
/// then the SHA-256 of everything before it. The two files stay in the save format, encrypted under
/// the game's key, so an export is as private as the saves themselves; the checksum tells damage
/// from a file sealed with another key.
/// </summary>
public static class SlotExportFile
{
    public const int t_version = 1;
    public const string t_extension = ".hzsave";
    static ReadOnlySpan<byte> Magic => "HZSX"u8;
    const int t_headerBytes = 8;
    const int t_prefixBytes = 4;
    const int t_checksumBytes = 32;

    /// <summary>Largest export the reader takes: two save files at their cap and the framing.</summary>
    public static long MaxFileBytes => t_headerBytes + 2L * (t_prefixBytes + SaveFileLayout.MaxFileBytes) + t_checksumBytes;

    public static byte[] Build(ReadOnlySpan<byte> slotFile, ReadOnlySpan<byte> globalFile)
    {
        var bytes = new byte[t_headerBytes + t_prefixBytes + slotFile.Length + t_prefixBytes + globalFile.Length + t_checksumBytes];
        var span = bytes.AsSpan();
        Magic.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], t_version);
        int at = t_headerBytes;
        at = Put(span, at, slotFile);
        at = Put(span, at, globalFile);
        SHA256.HashData(span[..at], span[at..]);
        return bytes;
    }

    static int Put(Span<byte> span, int at, ReadOnlySpan<byte> part)
    {
        BinaryPrimitives.WriteInt32LittleEndian(span[at..], part.Length);
        part.CopyTo(span[(at + t_prefixBytes)..]);
        return at + t_prefixBytes + part.Length;
    }

    /// <summary>Decodes and checks a whole export; nothing about it is trusted until every part has passed.</summary>
    public static ImportRefusal TryRead(ReadOnlySpan<byte> file, string key, out SlotExport? export)
    {
        export = null;
        if (file.Length > MaxFileBytes) return ImportRefusal.TooLarge;
        if (file.Length < Magic.Length || !file[..Magic.Length].SequenceEqual(Magic)) return ImportRefusal.NotAnExport;
        if (file.Length < t_headerBytes) return ImportRefusal.Truncated;
        int version = BinaryPrimitives.ReadInt32LittleEndian(file[4..]);
        if (version > t_version) return ImportRefusal.NewerVersion;
        if (version < 1) return ImportRefusal.NotAnExport;

        int at = t_headerBytes;
        var slotRefusal = Take(file, ref at, out var slotFile);
        if (slotRefusal != ImportRefusal.None) return slotRefusal;
        var globalRefusal = Take(file, ref at, out var globalFile);
        if (globalRefusal != ImportRefusal.None) return globalRefusal;
        if (file.Length - at < t_checksumBytes) return ImportRefusal.Truncated;
        if (file.Length - at > t_checksumBytes) return ImportRefusal.Damaged;
        Span<byte> sum = stackalloc byte[t_checksumBytes];
        SHA256.HashData(file[..at], sum);
        if (!CryptographicOperations.FixedTimeEquals(sum, file[at..])) return ImportRefusal.Damaged;

        var slotCheck = SaveFileCheck.Slot(slotFile, key, out var slot);
        if (slotCheck != ImportRefusal.None) return slotCheck;
        var globalCheck = SaveFileCheck.Global(globalFile, key, out var global);
        if (globalCheck != ImportRefusal.None) return globalCheck;
        export = new SlotExport(slotFile.ToArray(), globalFile.ToArray(), slot!, global!);
        return ImportRefusal.None;
    }

    static ImportRefusal Take(ReadOnlySpan<byte> file, ref int at, out ReadOnlySpan<byte> part)
    {
        part = default;
        if (file.Length - at < t_prefixBytes) return ImportRefusal.Truncated;
        int length = BinaryPrimitives.ReadInt32LittleEndian(file[at..]);
        at += t_prefixBytes;
        if (length <= 0 || length > SaveFileLayout.MaxFileBytes) return ImportRefusal.Damaged;
        if (file.Length - at < length) return ImportRefusal.Truncated;
        part = file.Slice(at, length);
        at += length;
        return ImportRefusal.None;
    }
}
