namespace Hoshizora.Desktop.Fonts;

/// <summary>One entry of a face's table directory: where a table lies in the file.</summary>
public readonly record struct SfntTable(uint Tag, uint Checksum, long Offset, long Length)
{
    public string Name => TagName(Tag);

    public static uint TagOf(string name) =>
        (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);

    public static string TagName(uint tag)
    {
        Span<char> name = stackalloc char[4];
        for (int i = 0; i < 4; i++)
        {
            var c = (char)((tag >> (24 - 8 * i)) & 0xFF);
            name[i] = c is >= ' ' and <= '~' ? c : '?';
        }
        return new string(name);
    }
}
