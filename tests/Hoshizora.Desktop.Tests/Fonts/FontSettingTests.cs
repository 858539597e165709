/*
 * Checks how FontSetup.Split divides a Font setting into a path and a face index. A '#' with
 * digits after a path gives the index; a missing or negative number, or nothing before the '#',
 * leaves the setting whole with a null index.
 */
using Hoshizora.Desktop.Fonts;

namespace Hoshizora.Desktop.Tests.Fonts;

public sealed class FontSettingTests
{
    [Theory]
    [InlineData("/f/NotoSansCJK-Regular.ttc#2", "/f/NotoSansCJK-Regular.ttc", 2)]
    [InlineData("/f/NotoSansCJK-Regular.ttc", "/f/NotoSansCJK-Regular.ttc", null)]
    [InlineData("C:\\Windows\\Fonts\\msgothic.ttc#0", "C:\\Windows\\Fonts\\msgothic.ttc", 0)]
    [InlineData("/f/a#b.ttf", "/f/a#b.ttf", null)]
    [InlineData("/f/a.ttc#", "/f/a.ttc#", null)]
    [InlineData("/f/a.ttc#-1", "/f/a.ttc#-1", null)]
    [InlineData("#3", "#3", null)]
    public void The_Font_setting_is_a_path_with_an_optional_face_index(string setting, string path, int? index)
    {
        Assert.Equal((path, index), FontSetup.Split(setting));
    }

    [Fact]
    public void A_file_whose_name_ends_in_a_hash_and_a_number_is_taken_whole()
    {
        var dir = ProgramRun.TempDir();
        try
        {
            var odd = Path.Combine(dir, "font#1");
            // The file has to exist for this: a setting of the same form is split in the cases
            // above.
            File.WriteAllText(odd, "");
            Assert.Equal((odd, (int?)null), FontSetup.Split(odd));
        }
        finally { ProgramRun.DeleteTempDir(dir); }
    }
}
