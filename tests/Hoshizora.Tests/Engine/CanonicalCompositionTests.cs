using Hoshizora.Platform.Text;

namespace Hoshizora.Tests.Engine;

/// <summary>
/// The game's own composition (it runs without the culture library, where string.Normalize
/// composes nothing): the desktop tests also compare every code point with the system's.
/// </summary>
public sealed class CanonicalCompositionTests
{
    [Theory]
    [InlineData("\u30AB\u3099", "\u30AC")] // カ + ゛ → ガ
    [InlineData("\u306F\u309A\u308A", "\u3071\u308A")] // は + ゜ り → ぱり
    [InlineData("\u30A6\u3099", "\u30F4")] // ウ + ゛ → ヴ
    [InlineData("\u30AC", "\u30AC")]
    [InlineData("\uFF76\uFF9E", "\uFF76\uFF9E")] // half-width ｶﾞ stays two
    [InlineData("\u30AB\u309B", "\u30AB\u309B")] // the spacing ゛ is no combining mark
    [InlineData("e\u0301", "\u00E9")]
    [InlineData("\u1100\u1161\u11A8", "\uAC01")] // Hangul jamo → 각
    [InlineData("\u0041\u0323\u0302", "\u1EAC")] // marks of two classes, given in order
    [InlineData("\u0041\u0302\u0323", "\u1EAC")] // ... and out of order
    [InlineData("\uF91D", "\u6B04")] // a CJK compatibility ideograph becomes the unified one
    [InlineData("ねこ", "ねこ")]
    [InlineData("", "")]
    public void Texts_compose_as_Unicode_says(string text, string composed) =>
        Assert.Equal(composed, CanonicalComposition.Compose(text));
}
