/*
 * Checks the pages of the three stories: their fit in the story box, the marking of speakers, the
 * kitten's name, and the handling of scene numbers out of range. Pages fetches a scene with the
 * name placeholder still in it, and PagesFor fetches it with a real name filled in. Tests of who
 * speaks mostly use the first, while tests of what the player reads use the second. A page is one
 * string with its lines split by '\n', and a speaker stands alone on the first line in 【】.
 */
using Hoshizora.Game.Content.Words;

namespace Hoshizora.Tests.Content;

public sealed class WordsStoryTests
{
    static string[] Pages(string story, int scene) => story switch
    {
        "opening" => OpeningStory.Pages(scene),
        "minique" => MiniqueStory.Pages(scene),
        "extra" => ExtraMiniqueStory.Pages(scene),
        _ => throw new ArgumentException(story),
    };

    /// <summary>
    /// The opening takes no name, so the argument is ignored for it.
    /// </summary>
    static string[] PagesFor(string story, int scene, string name) => story switch
    {
        "opening" => OpeningStory.Pages(scene),
        "minique" => MiniqueStory.Pages(scene, name),
        "extra" => ExtraMiniqueStory.Pages(scene, name),
        _ => throw new ArgumentException(story),
    };

    /// <summary>
    /// Built from the stories' own scene counts, so an added scene is tested without a change here.
    /// </summary>
    public static TheoryData<string, int> Scenes()
    {
        var data = new TheoryData<string, int>();
        for (int i = 0; i < OpeningStory.t_sceneCount; i++) data.Add("opening", i);
        for (int i = 0; i < MiniqueStory.t_sceneCount; i++) data.Add("minique", i);
        for (int i = 0; i < ExtraMiniqueStory.t_sceneCount; i++) data.Add("extra", i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_page_fits_the_story_box_with_the_longest_name(string story, int scene)
    {
        // Width depends on the name put in, so the longest one is the worst case for the box.
        var pages = PagesFor(story, scene, WordsText.LongestKittenName);

        Assert.True(pages.Length >= 2, $"{story} {scene} has {pages.Length} pages");
        Assert.Empty(pages.SelectMany(page => WordsText.Faults(page, WordLimits.t_pageLines, WordLimits.t_pageLineWidth)));
    }

    // Who may speak: the player's kitten, or a foe under its name in battle.
    static readonly string[] t_speakers =
    {
        MiniqueStory.t_namePlaceholder, "おおねこさま", "きのこ大王", "エリートきのこ大王", "くっつきねこ",
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_speaker_is_named_on_the_first_line_and_then_speaks(string story, int scene)
    {
        foreach (var page in Pages(story, scene))
        {
            var lines = page.Split('\n');
            for (int i = 0; i < lines.Length; i++)
            {
                // Either bracket alone is enough to be checked, so a half-written 【name fails
                // below instead of passing as ordinary text.
                if (!lines[i].StartsWith('【') && !lines[i].EndsWith('】')) continue;
                Assert.True(i == 0 && lines[i].StartsWith('【') && lines[i].EndsWith('】') && lines.Length > 1,
                    $"misplaced speaker in \"{page}\"");
                // The range strips the two brackets: 【くっつきねこ】 becomes くっつきねこ, which must match a
                // listed speaker exactly.
                Assert.Contains(lines[i][1..^1], t_speakers);
            }
        }
    }

    [Theory]
    [InlineData("minique", 1, "おおねこさま")]
    [InlineData("minique", 2, "おおねこさま")]
    [InlineData("minique", 3, "きのこ大王")]
    [InlineData("extra", 1, "くっつきねこ")]
    [InlineData("extra", 2, "エリートきのこ大王")]
    public void Foes_speak_under_the_names_they_fight_under(string story, int scene, string foe)
    {
        // The closing bracket and line break belong to the match, so the foe must have the whole
        // first line to itself.
        Assert.Contains(Pages(story, scene), page => page.StartsWith($"【{foe}】\n"));
    }

    [Theory]
    [InlineData("minique", 0)]
    [InlineData("minique", 3)]
    [InlineData("extra", 0)]
    [InlineData("extra", 2)]
    public void The_kitten_speaks_under_its_own_name(string story, int scene)
    {
        // The placeholder must be there first; otherwise the checks below could pass on a page
        // with the name written in by hand.
        Assert.Contains(Pages(story, scene), page => page.Contains(MiniqueStory.t_namePlaceholder));

        var named = PagesFor(story, scene, "チャチャ");
        Assert.Contains(named, page => page.StartsWith("【チャチャ】\n"));
        // A leftover brace means that a placeholder was misspelt or not replaced.
        Assert.DoesNotContain(named, page => page.Contains('{') || page.Contains('}'));
    }

    [Fact]
    public void The_opening_names_no_kitten_as_none_is_chosen_yet()
    {
        var all = Enumerable.Range(0, OpeningStory.t_sceneCount).SelectMany(OpeningStory.Pages);
        Assert.DoesNotContain(all, page => page.Contains('{') || page.Contains('【'));
    }

    [Theory]
    [InlineData("opening", -1)]
    [InlineData("opening", 4)]
    [InlineData("minique", 4)]
    [InlineData("extra", 3)]
    [InlineData("extra", -1)]
    public void A_scene_number_without_a_scene_has_no_pages(string story, int scene)
    {
        // An unknown scene must give an empty array, not null or an exception.
        Assert.Empty(Pages(story, scene));
    }

    [Theory]
    [InlineData("opening")]
    [InlineData("minique")]
    [InlineData("extra")]
    public void Changing_the_pages_handed_out_leaves_the_story_as_written(string story)
    {
        // Overwrites a slot in the returned array and asks again: the story must hand out a fresh
        // array each time. Copying the array is enough, as strings cannot change.
        var first = Pages(story, 0);
        var original = first[0];
        first[0] = "かきかえ";
        Assert.Equal(original, Pages(story, 0)[0]);
    }
}
