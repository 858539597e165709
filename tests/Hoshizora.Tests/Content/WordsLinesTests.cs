/*
 * Checks the spoken lines of the six kittens: how many each table holds, whether they fit the
 * balloon, which motions and faces they use, and how each kitten talks. The tables are public
 * static fields found by name through reflection, so a renamed or missing table shows up as a
 * failed test and not as a compile error. Table does that lookup, AllLines joins a kitten's
 * tables, and WordsText judges the text. Most tests gather the offending lines and assert that
 * none are left, so one run reports them together.
 */
using System.Reflection;
using Hoshizora.Game.Content.Words;

namespace Hoshizora.Tests.Content;

public sealed class WordsLinesTests
{
    static readonly Dictionary<CharType, Type> t_lineClasses = new()
    {
        [CharType.Shiroro] = typeof(ShiroroLines),
        [CharType.Kuroe] = typeof(KuroeLines),
        [CharType.Chacha] = typeof(ChachaLines),
        [CharType.Kurimu] = typeof(KurimuLines),
        [CharType.Kureiru] = typeof(KureiruLines),
        [CharType.Aoi] = typeof(AoiLines),
    };

    /// <summary>
    /// A table missing from this list escapes the balloon, repetition and wording tests, which go
    /// through these names.
    /// </summary>
    static readonly string[] t_tableNames =
    {
        "SpeakHungry", "SpeakPresent",
        "SpeakDear1_Head", "SpeakDear2_Head", "SpeakDear3_Head", "SpeakDear4_Head", "SpeakDear5_Head",
        "SpeakDear1_Body", "SpeakDear2_Body", "SpeakDear3_Body",
    };

    public static TheoryData<CharType> Kittens => new(t_lineClasses.Keys);

    /// <summary>
    /// Fetches one table and fails with a clear message if it is missing or not readonly. The
    /// readonly check covers the field only; the array's elements can still be written.
    /// </summary>
    static HomeCharacterMotion[] Table(CharType kitten, string name)
    {
        var field = t_lineClasses[kitten].GetField(name, BindingFlags.Public | BindingFlags.Static);
        Assert.True(field != null, $"{t_lineClasses[kitten].Name} has no public table {name}");
        Assert.True(field!.IsInitOnly, $"{t_lineClasses[kitten].Name}.{name} can be replaced");
        return Assert.IsType<HomeCharacterMotion[]>(field.GetValue(null));
    }

    static IEnumerable<HomeCharacterMotion> AllLines(CharType kitten) => t_tableNames.SelectMany(t => Table(kitten, t));

    /// <summary>
    /// Gives the form used in the InlineData lists, such as "Jump+Smile"; the enumeration names
    /// must match those strings exactly.
    /// </summary>
    static string Pair(HomeCharacterMotion line) => $"{line.Anim}+{line.Face}";

    [Theory]
    //          table               しろろ クロエ チャチャ くりむ クレイル あおい
    [InlineData("SpeakHungry", 2, 2, 2, 2, 2, 2)]
    [InlineData("SpeakPresent", 2, 2, 2, 2, 2, 2)]
    [InlineData("SpeakDear1_Head", 4, 4, 4, 4, 4, 4)]
    [InlineData("SpeakDear2_Head", 5, 5, 5, 5, 5, 5)]
    [InlineData("SpeakDear3_Head", 6, 6, 6, 6, 6, 6)]
    [InlineData("SpeakDear4_Head", 6, 6, 6, 6, 6, 6)]
    [InlineData("SpeakDear5_Head", 15, 16, 16, 16, 16, 16)]
    [InlineData("SpeakDear1_Body", 4, 4, 4, 4, 4, 4)]
    [InlineData("SpeakDear2_Body", 5, 5, 5, 5, 5, 5)]
    [InlineData("SpeakDear3_Body", 7, 7, 7, 7, 7, 7)]
    public void Every_table_has_its_number_of_lines(string table, int shiroro, int kuroe, int chacha, int kurimu, int kureiru, int aoi)
    {
        // Indexed by the CharType value, so this order must follow the enumeration: Shiroro is 0
        // and Aoi is 5.
        int[] expected = { shiroro, kuroe, chacha, kurimu, kureiru, aoi };
        var wrong = t_lineClasses.Keys
            .Where(k => Table(k, table).Length != expected[(int)k])
            .Select(k => $"{k}: {Table(k, table).Length} lines, not {expected[(int)k]}");
        Assert.Empty(wrong);
    }

    [Theory]
    [MemberData(nameof(Kittens))]
    public void Every_line_fits_the_speech_balloon(CharType kitten)
    {
        // Text faults and a balloon other than Normal go into one list, each prefixed with its
        // table's name.
        var faults = t_tableNames.SelectMany(t => Table(kitten, t).SelectMany(line =>
            WordsText.Faults(line.Speak, WordLimits.t_balloonLines, WordLimits.t_balloonLineWidth)
                .Concat(line.Balloon == BalloonType.Normal ? [] : [$"balloon {line.Balloon}"])
                .Select(f => $"{t}: {f}")));
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("SpeakHungry", "Shock+Contempt")]
    [InlineData("SpeakPresent", "Jump+Smile")]
    [InlineData("SpeakDear1_Body", "Shock+Contempt")]
    [InlineData("SpeakDear2_Body", "Shock+Contempt|Shock+Normal_Close")]
    [InlineData("SpeakDear3_Body", "Idle+Embarrassed|Jump+Embarrassed|Idle+Smile|Jump+Smile|Idle+Normal_Close")]
    [InlineData("SpeakDear1_Head", "Idle+Normal|Idle+Smile|Idle+Contempt|Idle+Normal_Close|Jump+Smile")]
    [InlineData("SpeakDear2_Head", "Idle+Normal|Idle+Smile|Idle+Contempt|Idle+Normal_Close|Jump+Smile")]
    [InlineData("SpeakDear3_Head", "Idle+Normal|Idle+Smile|Idle+Contempt|Idle+Normal_Close|Jump+Smile")]
    [InlineData("SpeakDear4_Head", "Jump+Smile|Idle+Embarrassed|Idle+Smile|Idle+Normal_Close")]
    [InlineData("SpeakDear5_Head", "Jump+Smile|Idle+Embarrassed|Idle+Smile|Idle+Normal_Close")]
    public void Every_line_moves_and_looks_as_its_table_does(string table, string allowedPairs)
    {
        // A motion and a face are allowed only as a pair: with "Jump+Smile" and "Idle+Normal"
        // listed, "Jump+Normal" still fails.
        var allowed = allowedPairs.Split('|');
        var wrong = t_lineClasses.Keys.SelectMany(k => Table(k, table)
            .Where(line => !allowed.Contains(Pair(line)))
            .Select(line => $"{k} \"{line.Speak}\": {Pair(line)}"));
        Assert.Empty(wrong);
    }

    [Theory]
    [InlineData("SpeakDear3_Body", "Idle+Embarrassed|Jump+Embarrassed")]
    [InlineData("SpeakDear4_Head", "Jump+Smile|Idle+Embarrassed")]
    [InlineData("SpeakDear5_Head", "Jump+Smile|Idle+Embarrassed")]
    public void Fond_tables_are_mostly_joy_and_blushing(string table, string mainPairs)
    {
        var main = mainPairs.Split('|');
        foreach (var kitten in t_lineClasses.Keys)
        {
            var lines = Table(kitten, table);
            int count = lines.Count(line => main.Contains(Pair(line)));
            // Doubling the count avoids integer division and demands more than half: 15 lines need
            // 8 and 16 lines need 9, as exactly 8 of 16 is not enough.
            Assert.True(count * 2 > lines.Length, $"{kitten}.{table}: only {count} of {lines.Length} lines are {mainPairs}");
        }
    }

    [Theory]
    [MemberData(nameof(Kittens))]
    public void A_kitten_never_says_the_same_line_twice(CharType kitten)
    {
        // Compares the exact text across all the kitten's tables, so the same words with another
        // motion or face still count as a repeat.
        var repeated = AllLines(kitten).GroupBy(line => line.Speak).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(repeated);
    }

    [Fact]
    public void Kureiru_speaks_in_dots_and_marks_with_only_a_rare_word()
    {
        var lines = AllLines(CharType.Kureiru).Select(line => line.Speak).ToList();
        // The long vowel mark ー (U+30FC) lies outside the ranges of IsKanaOrKanji, so a line of
        // only that and punctuation counts as wordless.
        int wordless = lines.Count(s => !s.Any(WordsText.IsKanaOrKanji));
        // At least two thirds, without rounding: her tables hold 57 lines in all, so 38 must be
        // wordless (38 * 3 = 57 * 2 = 114).
        Assert.True(wordless * 3 >= lines.Count * 2, $"only {wordless} of {lines.Count} lines are free of words");
        // Still expressive: she puzzles, exclaims and hums, not only trails off.
        Assert.All(new[] { "…", "！", "？", "♪" }, mark => Assert.Contains(lines, s => s.Contains(mark)));
    }

    [Fact]
    public void The_others_speak_in_words()
    {
        // One kana or kanji is enough for a line to pass; punctuation and marks alone are not.
        var wordless = t_lineClasses.Keys.Where(k => k != CharType.Kureiru)
            .SelectMany(k => AllLines(k).Where(line => !line.Speak.Any(WordsText.IsKanaOrKanji)).Select(line => $"{k} \"{line.Speak}\""));
        Assert.Empty(wordless);
    }
}
