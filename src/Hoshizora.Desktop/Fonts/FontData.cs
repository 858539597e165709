using System.Buffers.Binary;

namespace Hoshizora.Desktop.Fonts;

/// <summary>
/// A window on a font's bytes (a table, or a structure inside one) whose every read is checked
/// against the window, so a structure that points outside its table is reported, never followed.
/// </summary>
public readonly struct FontData(byte[] bytes, int start, int length, string name)
{
    public int Length => length;

    public string Name => name;

    public static FontData Of(byte[] bytes, string name) => new(bytes, 0, bytes.Length, name);

    public ushort U16(long at) => BinaryPrimitives.ReadUInt16BigEndian(Span(at, 2));

    public short S16(long at) => BinaryPrimitives.ReadInt16BigEndian(Span(at, 2));

    public uint U32(long at) => BinaryPrimitives.ReadUInt32BigEndian(Span(at, 4));

    public byte U8(long at) => Span(at, 1)[0];

    /// <summary>Throws unless <paramref name="count"/> bytes from <paramref name="at"/> lie inside.</summary>
    public void Need(long at, long count)
    {
        if (at < 0 || count < 0 || at + count > length)
            throw new FontFormatException($"the {name} table is cut short (needs bytes {at}..{at + count} of {length})");
    }

    /// <summary>The bytes themselves, for loops that check their own bounds.</summary>
    public ReadOnlySpan<byte> Bytes => bytes.AsSpan(start, length);

    public FontData Slice(long at, long count, string? part = null)
    {
        Need(at, count);
        return new FontData(bytes, start + (int)at, (int)count, part ?? name);
    }

    /// <summary>From <paramref name="at"/> to the end: for structures whose size is only known once read.</summary>
    public FontData From(long at) => Slice(at, length - at);

    ReadOnlySpan<byte> Span(long at, int count)
    {
        Need(at, count);
        return bytes.AsSpan(start + (int)at, count);
    }
}
