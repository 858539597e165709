using System.Text;
using Hoshizora.Platform.Text;

namespace Hoshizora.Desktop.Tests.Hosting;

/// <summary>
/// The program runs without the culture library (invariant globalization) and composes texts with
/// its own Unicode tables; the tests keep the library (some set cultures to show that the game
/// does not depend on them), so the two can be compared: every code point, and texts of starters
/// and marks in every order.
/// </summary>
public sealed class CompositionAgainstSystemTests
{
    static string Oracle(string s) => s.Normalize(NormalizationForm.FormC);

    // The BMP and the blocks past it where the table's Unicode (14) decomposes anything; a system
    // with a newer Unicode decomposes letters of later scripts too, which the table cannot know.
    static readonly (int First, int Last)[] t_compared =
    {
        (0, 0xFFFF), (0x11080, 0x110CF), (0x11100, 0x1114F), (0x11300, 0x1137F), (0x11480, 0x114DF),
        (0x11580, 0x115FF), (0x11900, 0x1195F), (0x1D100, 0x1D1FF), (0x2F800, 0x2FA1F),
    };

    static IEnumerable<int> Compared() =>
        t_compared.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).Where(cp => cp is not (>= 0xD800 and <= 0xDFFF or 0xFFFE));

    [Fact]
    public void The_program_runs_without_the_culture_library_and_these_tests_with_it()
    {
        var config = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Hoshizora.Desktop.runtimeconfig.json"));
        Assert.Contains("\"System.Globalization.Invariant\": true", config, StringComparison.Ordinal);
        // Without the library here string.Normalize would compose nothing, and the comparisons below would prove nothing.
        Assert.Equal("\u30AC", Oracle("\u30AB\u3099"));
    }

    [Fact]
    public void Every_code_point_alone_composes_as_the_system_does()
    {
        var wrong = new List<string>();
        foreach (int cp in Compared())
        {
            var s = char.ConvertFromUtf32(cp);
            if (CanonicalComposition.Compose(s) != Oracle(s)) wrong.Add(cp.ToString("X4", System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void Starters_and_marks_in_any_order_compose_as_the_system_does()
    {
        // Starters that compose, the marks that join them (of many classes), Hangul jamo and a few plain letters.
        var starters = new List<int>();
        var marks = new List<int>();
        foreach (int cp in Compared())
        {
            var s = char.ConvertFromUtf32(cp);
            var d = s.Normalize(NormalizationForm.FormD);
            if (d != s) { starters.Add(cp); foreach (var r in d.EnumerateRunes()) marks.Add(r.Value); }
        }
        starters.AddRange(new[] { 'a', 'ね', 0x1100, 0x1161, 0x11A8, 0xAC00, 0x0B47, 0x0B3E, 0x0DD9, 0x0DCF });
        var random = new Random(16);
        var wrong = new List<string>();
        var sb = new StringBuilder();
        for (int n = 0; n < 200_000 && wrong.Count < 10; n++)
        {
            sb.Clear();
            int length = random.Next(1, 6);
            for (int i = 0; i < length; i++)
            {
                var pool = random.Next(3) == 0 ? starters : marks;
                sb.Append(char.ConvertFromUtf32(pool[random.Next(pool.Count)]));
            }
            var text = sb.ToString();
            if (CanonicalComposition.Compose(text) != Oracle(text))
                wrong.Add(string.Join(" ", text.EnumerateRunes().Select(r => r.Value.ToString("X4", System.Globalization.CultureInfo.InvariantCulture))));
        }
        Assert.Empty(wrong);
    }

    [Theory]
    [InlineData("a", 0xD800)] // a lone surrogate (made here: a test's text argument would lose it)
    [InlineData("\u30AB\u3099", 0xDC00)]
    [InlineData("\u30AB", 0xFFFE)]
    public void What_the_system_refuses_is_refused(string start, int last)
    {
        var text = start + (char)last;
        Assert.Throws<ArgumentException>(() => Oracle(text));
        Assert.Throws<ArgumentException>(() => CanonicalComposition.Compose(text));
    }
}
