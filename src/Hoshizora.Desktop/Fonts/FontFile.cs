/*
 * Opens a font file, lists the tables of each face and can rebuild one face as a font of its own.
 * Open finds where each face's directory starts; Tables reads one directory on request, and its
 * entries are what Read and StandaloneFace load from. Reads name their own file position, so calls
 * do not depend on one another's order. The instance owns the stream and must outlive every read.
 */
using System.Buffers.Binary;
using Hoshizora.Desktop.Platform;

namespace Hoshizora.Desktop.Fonts;

/// <summary>
/// A font file on disk, a single face (.ttf/.otf) or a collection (.ttc/.otc), read a table at a
/// time. Every table a face lists must lie inside the file before a byte of it is read.
/// </summary>
public sealed class FontFile : IDisposable
{
    /// <summary>Collections are read a table at a time, so only the face handed on needs to fit in memory.</summary>
    public const long MaxFileBytes = 4L << 30;
    /// <summary>
    /// 192 MiB, well within an int, so lengths tested against it can be cast.
    /// </summary>
    public const int MaxFaceBytes = 192 << 20;
    /// <summary>
    /// Together with MaxTables, keeps a damaged count from causing a large allocation: 1024 faces
    /// take 4 KiB of offsets, 1024 tables 16 KiB of entries.
    /// </summary>
    const int MaxFaces = 1024;
    const int MaxTables = 1024;
    internal const string t_pastTheEnd = "lies past the end of the file (the file is cut short?)";

    static readonly uint t_collection = SfntTable.TagOf("ttcf");
    static readonly uint[] t_outlines = { 0x00010000, SfntTable.TagOf("OTTO"), SfntTable.TagOf("true") };

    readonly FileStream _file;
    /// <summary>
    /// Where each face's table directory starts, from the beginning of the file; a single-face file
    /// holds just 0.
    /// </summary>
    readonly long[] _faces;

    FontFile(string path, FileStream file, long[] faces)
    {
        Path = path;
        _file = file;
        _faces = faces;
    }

    public string Path { get; }

    public int FaceCount => _faces.Length;

    /// <summary>Opens a font file; <see cref="IOException"/> when it cannot be read, <see cref="FontFormatException"/> when it is no font.</summary>
    public static FontFile Open(string path)
    {
        var file = RegularFile.OpenRead(path, MaxFileBytes);
        try
        {
            return new FontFile(path, file, FaceOffsets(file));
        }
        catch
        {
            // No FontFile owns the stream yet when FaceOffsets throws, so it has to be closed
            // here.
            file.Dispose();
            throw;
        }
    }

    /// <summary>The table directory of face <paramref name="index"/>, each table checked to lie inside the file.</summary>
    public IReadOnlyList<SfntTable> Tables(int index)
    {
        if (index < 0 || index >= _faces.Length)
            throw new FontFormatException(_faces.Length == 1 ? $"it holds one face, not a face {index}" : $"it holds faces 0 to {_faces.Length - 1}, not {index}");
        long at = _faces[index];
        var header = Read(_file, at, 12, "table directory");
        uint version = BinaryPrimitives.ReadUInt32BigEndian(header);
        if (!t_outlines.Contains(version)) throw new FontFormatException($"face {index} is not a TrueType or OpenType face");
        int count = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(4));
        if (count == 0 || count > MaxTables) throw new FontFormatException($"face {index} lists {count} tables");
        var entries = Read(_file, at + 12, 16 * count, "table directory");
        var tables = new List<SfntTable>(count);
        for (int i = 0; i < count; i++)
        {
            var e = entries.AsSpan(16 * i);
            var table = new SfntTable(BinaryPrimitives.ReadUInt32BigEndian(e), BinaryPrimitives.ReadUInt32BigEndian(e[4..]),
                BinaryPrimitives.ReadUInt32BigEndian(e[8..]), BinaryPrimitives.ReadUInt32BigEndian(e[12..]));
            // One table outside the file rejects the whole face, even if that table would never be
            // read.
            if (table.Offset + table.Length > _file.Length)
                throw new FontFormatException($"its {table.Name} table {t_pastTheEnd}");
            // The first entry with a tag wins, so the list can be shorter than count and
            // StandaloneFace writes each tag once.
            if (tables.All(t => t.Tag != table.Tag)) tables.Add(table);
        }
        return tables;
    }

    public byte[] Read(SfntTable table)
    {
        if (table.Length > MaxFaceBytes) throw new FontFormatException($"its {table.Name} table is larger than {MaxFaceBytes >> 20} MiB");
        return Read(_file, table.Offset, (int)table.Length, table.Name + " table");
    }

    /// <summary>
    /// Face <paramref name="index"/> as a font file of its own, the form the text renderer takes,
    /// checked so that the renderer reads only inside it.
    /// </summary>
    public byte[] StandaloneFace(int index)
    {
        // The sfnt directory is ordered by tag, which readers may rely on for binary search.
        var tables = Tables(index).OrderBy(t => t.Tag).ToList();
        // Each table is padded to a multiple of four: 5 bytes take 8, and 8 stay 8.
        long size = 12 + 16L * tables.Count + tables.Sum(t => (t.Length + 3) & ~3L);
        if (size > MaxFaceBytes) throw new FontFormatException($"face {index} is larger than {MaxFaceBytes >> 20} MiB");
        var face = new byte[size];
        // Keeps the face's own version, which tells TrueType outlines from CFF ones.
        var version = Read(_file, _faces[index], 4, "table directory");
        version.CopyTo(face, 0);
        int count = tables.Count, power = 1, log = 0;
        // Finds the largest power of two not above count, for the directory's search figures. Ten
        // tables give power 8 and log 3, so 128, 3 and 160 - 128 = 32 are written. Tables never
        // returns an empty list, so starting from 1 holds.
        while (power * 2 <= count) { power *= 2; log++; }
        BinaryPrimitives.WriteUInt16BigEndian(face.AsSpan(4), (ushort)count);
        BinaryPrimitives.WriteUInt16BigEndian(face.AsSpan(6), (ushort)(power * 16));
        BinaryPrimitives.WriteUInt16BigEndian(face.AsSpan(8), (ushort)log);
        BinaryPrimitives.WriteUInt16BigEndian(face.AsSpan(10), (ushort)(count * 16 - power * 16));
        long data = 12 + 16L * count;
        for (int i = 0; i < count; i++)
        {
            var t = tables[i];
            var entry = face.AsSpan(12 + 16 * i);
            BinaryPrimitives.WriteUInt32BigEndian(entry, t.Tag);
            // The table's bytes are copied unchanged, so its checksum is carried over as it
            // stands.
            BinaryPrimitives.WriteUInt32BigEndian(entry[4..], t.Checksum);
            // Offsets must be rewritten, since the table now lies elsewhere than in the source
            // file.
            BinaryPrimitives.WriteUInt32BigEndian(entry[8..], (uint)data);
            BinaryPrimitives.WriteUInt32BigEndian(entry[12..], (uint)t.Length);
            ReadInto(_file, t.Offset, face.AsMemory((int)data, (int)t.Length), t.Name + " table");
            // Must round exactly as the size sum above does, or later tables would not fit; the
            // skipped bytes stay zero from the array's creation.
            data += (t.Length + 3) & ~3L;
        }
        // Runs last because it follows the new directory and needs every table in place.
        FaceCheck.Check(face);
        return face;
    }

    public void Dispose() => _file.Dispose();

    static long[] FaceOffsets(FileStream file)
    {
        // Twelve bytes serve both forms: a collection's face count is at offset 8, and a single
        // face has a directory header of that size.
        var header = Read(file, 0, 12, "header");
        uint tag = BinaryPrimitives.ReadUInt32BigEndian(header);
        if (t_outlines.Contains(tag)) return new long[] { 0 };
        if (tag != t_collection) throw new FontFormatException("it is not a TrueType or OpenType font");
        uint count = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(8));
        // Has to precede the cast and multiplication below, which a huge count would overflow.
        if (count == 0 || count > MaxFaces) throw new FontFormatException($"its collection header lists {count} faces");
        var offsets = Read(file, 12, 4 * (int)count, "collection header");
        var faces = new long[count];
        // Offsets are taken as they come; Tables' bounded read rejects a bad one when that face is
        // asked for, leaving the others usable.
        for (int i = 0; i < count; i++) faces[i] = BinaryPrimitives.ReadUInt32BigEndian(offsets.AsSpan(4 * i));
        return faces;
    }

    static byte[] Read(FileStream file, long at, int count, string what)
    {
        var bytes = new byte[count];
        ReadInto(file, at, bytes, what);
        return bytes;
    }

    /// <summary>
    /// Fills the whole buffer or throws. One read may return fewer bytes than asked, hence the
    /// loop; a read of 0 means the file ended despite the length test, for instance because it
    /// shrank meanwhile.
    /// </summary>
    static void ReadInto(FileStream file, long at, Memory<byte> into, string what)
    {
        if (at < 0 || at + into.Length > file.Length) throw new FontFormatException($"its {what} {t_pastTheEnd}");
        int done = 0;
        while (done < into.Length)
        {
            int n = RandomAccess.Read(file.SafeFileHandle, into.Span[done..], at + done);
            if (n <= 0) throw new FontFormatException($"its {what} {t_pastTheEnd}");
            done += n;
        }
    }
}
