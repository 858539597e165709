namespace Hoshizora.Desktop.Tests.Fonts;

/// <summary>
/// Real font files of this machine the font tests copy, damage and open. CI installs them
/// (.ci/run); elsewhere a test that needs one skips, naming the package.
/// </summary>
static class InstalledFonts
{
    public const string NotoSansCollection = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
    public const string NotoSerifCollection = "/usr/share/fonts/opentype/noto/NotoSerifCJK-Regular.ttc";
    public const string Maruberi = "/usr/share/fonts/truetype/motoya-l-maruberi/MTLmr3m.ttf";
    public const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    static readonly Dictionary<string, string> t_packages = new()
    {
        [NotoSansCollection] = "fonts-noto-cjk", [NotoSerifCollection] = "fonts-noto-cjk",
        [Maruberi] = "fonts-motoya-l-maruberi", [DejaVu] = "fonts-dejavu-core",
    };

    /// <summary>The path, after skipping (or failing, on CI) when the file is not installed.</summary>
    public static string Need(string path)
    {
        if (!File.Exists(path))
        {
            var why = $"{path} is not installed (Debian package {t_packages[path]})";
            if (ProgramRun.IsCi) Assert.Fail("CI must have " + why);
            Skip.If(true, why);
        }
        return path;
    }
}
