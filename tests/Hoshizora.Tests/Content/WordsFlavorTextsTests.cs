/*
 * Checks each kitten's description card, a text of six lines: four of description, an empty one
 * and the birthday. The tests split the card by line and vet the description with WordsText.
 */
using Hoshizora.Game.Content.Words;

namespace Hoshizora.Tests.Content;

public sealed class WordsFlavorTextsTests
{
    [Theory]
    [InlineData(CharType.Shiroro, "誕生日 4月6日")]
    [InlineData(CharType.Kuroe, "誕生日 9月6日")]
    [InlineData(CharType.Chacha, "誕生日 4月8日")]
    [InlineData(CharType.Kurimu, "誕生日 9月16日")]
    [InlineData(CharType.Kureiru, "誕生日 1月6日")]
    [InlineData(CharType.Aoi, "誕生日 8月8日")]
    [InlineData(CharType.MAX, "誕生日 4月6日")] // no such kitten: しろろ's card, as with the display names
    public void Four_lines_about_the_kitten_a_gap_and_its_birthday(CharType kitten, string birthday)
    {
        var lines = FlavorTexts.Get(kitten).Split('\n');

        Assert.Equal(6, lines.Length);
        // Each line is vetted alone, hence the limit of 1 line; an empty line is reported as well.
        Assert.Empty(lines[..4].SelectMany(line => WordsText.Faults(line, 1, WordLimits.t_pageLineWidth)));
        Assert.Equal("", lines[4]);
        Assert.Equal(birthday, lines[5]);
    }

    [Fact]
    public void Kureiru_describes_herself_without_a_word()
    {
        var description = FlavorTexts.Get(CharType.Kureiru).Split('\n')[..4];
        // Only the first four lines count, since the birthday line contains kanji.
        Assert.DoesNotContain(description, line => line.Any(WordsText.IsKanaOrKanji));
    }

    [Fact]
    public void Each_kitten_has_its_own_description()
    {
        // MAX is left out because it repeats しろろ's card and is no kitten of its own.
        var descriptions = Enum.GetValues<CharType>().Where(k => k != CharType.MAX)
            .Select(k => string.Join("\n", FlavorTexts.Get(k).Split('\n')[..4]));
        Assert.Equal(6, descriptions.Distinct().Count());
    }
}
