/*
 * Checks the story pictures of three sets: each scene is 960 by 720, opaque and rich in colour, no
 * two are alike, and an index outside its set is refused. Scenes lists the valid pairs for both
 * picture tests, and Make turns a pair into a picture.
 */
using Hoshizora.Game.Content.Art.Story;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Tests.Content;

public sealed class StoryArtTests
{
    public static TheoryData<string, int> Scenes()
    {
        var data = new TheoryData<string, int>();
        for (int i = 0; i < 4; i++) data.Add("opening", i);
        for (int i = 0; i < 4; i++) data.Add("minique", i);
        for (int i = 0; i < 3; i++) data.Add("extra", i);
        return data;
    }

    /// <summary>
    /// Any other name falls through to the extra story, so a misspelt one would not fail here.
    /// </summary>
    static Picture Make(string story, int scene) => story switch
    {
        "opening" => StoryArt.Opening(scene),
        "minique" => StoryArt.Minique(scene),
        _ => StoryArt.ExtraMinique(scene),
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_is_a_full_picture(string story, int scene)
    {
        var picture = Make(story, scene);

        Assert.Equal((960, 720), (picture.Width, picture.Height));
        Assert.Equal(1.0, KittenPixels.OpaqueShare(picture, 255), 3);
        Assert.True(KittenPixels.DistinctColours(picture) > 200, $"{story} {scene} looks like a flat fill");
    }

    [Fact]
    public void No_two_scenes_are_alike()
    {
        // Draws all eleven pictures once, before the 55 comparisons.
        var all = Scenes().Select(row => ((string)row[0], (int)row[1])).Select(s => (Name: $"{s.Item1} {s.Item2}", Picture: Make(s.Item1, s.Item2))).ToArray();
        for (int i = 0; i < all.Length; i++)
            for (int j = i + 1; j < all.Length; j++)
            {
                // Small colour differences are tolerated, so more than 138,240 of the 691,200
                // pixels must differ clearly.
                double share = KittenPixels.CountDifferent(all[i].Picture, all[j].Picture, 0, 720, tolerance: 40) / (960.0 * 720);
                Assert.True(share > 0.2, $"{all[i].Name} and {all[j].Name} differ in only {share:P0}");
            }
    }

    /// <summary>
    /// Indices start at zero, so each set's count is the first one refused.
    /// </summary>
    [Theory]
    [InlineData("opening", -1)]
    [InlineData("opening", 4)]
    [InlineData("minique", 4)]
    [InlineData("extra", 3)]
    public void A_scene_past_the_story_is_refused(string story, int scene) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Make(story, scene));
}
