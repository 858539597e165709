using Hoshizora.Desktop.Fonts;

namespace Hoshizora.Desktop.Tests.Fonts;

/// <summary>The order faces are tried in, for the families each system ships under their real names.</summary>
public sealed class FontPreferenceTests
{
    static FaceInfo Face(string family, int weight = 400, bool italic = false) => new("/f/" + family, 0, 1, new[] { family }, weight, italic);

    [Theory]
    // Windows: Yu Gothic, Meiryo, BIZ UD Gothic, MS Gothic; a family's UI design after its plain one; upright, then regular weight first.
    [InlineData("Yu Gothic", "Yu Gothic UI", "Meiryo", "MS Gothic", "MS UI Gothic", "Meiryo/400/italic", "Yu Gothic/700")]
    [InlineData("Meiryo", "Meiryo UI", "BIZ UDGothic", "MS PGothic")]
    [InlineData("BIZ UDGothic", "MS Gothic")]
    // macOS: the rounded Hiragino first.
    [InlineData("Hiragino Maru Gothic ProN", "Hiragino Sans", "Hiragino Mincho ProN")]
    // Linux: the rounded Maruberi, then Noto's Japanese designs before its Korean one, mincho last; regular weight before a better family.
    [InlineData("Motoya L Maruberi", "Noto Sans CJK JP", "Noto Sans Mono CJK JP", "Noto Sans CJK KR", "Noto Serif CJK JP")]
    [InlineData("Noto Sans CJK JP", "IPAGothic", "Noto Sans CJK JP/700", "IPAMincho")]
    public void Faces_are_tried_best_first(params string[] expected)
    {
        var faces = expected.Select(e => e.Split('/')).Select(p => Face(p[0], p.Length > 1 ? int.Parse(p[1]) : 400, p.Length > 2)).ToList();
        var order = faces.AsEnumerable().Reverse().OrderBy(FontLocator.StyleRank).Select(f => faces.IndexOf(f));
        Assert.Equal(Enumerable.Range(0, faces.Count), order);
    }
}
