using Hoshizora.Platform.Graphics;
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Story;

/// <summary>
/// The pictures of the story scenes: the opening (meeting the kitten under the stars), the mini
/// quest's story and its extra chapters. Each is made once and painted on first use.
/// </summary>
public static class StoryArt
{
    public const int t_width = StoryScenery.t_width;
    public const int t_height = StoryScenery.t_height;
    public const int t_openingCount = 4;
    public const int t_miniqueCount = 4;
    public const int t_extraMiniqueCount = 3;

    static readonly Picture?[] t_opening = new Picture?[t_openingCount];
    static readonly Picture?[] t_minique = new Picture?[t_miniqueCount];
    static readonly Picture?[] t_extraMinique = new Picture?[t_extraMiniqueCount];

    /// <summary>Opening story, scenes 0 to 3.</summary>
    public static Picture Opening(int scene) => Cached(t_opening, scene, "story_opening", OpeningScenes.Draw);

    /// <summary>The mini quest's story, scenes 0 to 3.</summary>
    public static Picture Minique(int scene) => Cached(t_minique, scene, "story_minique", MiniqueScenes.Draw);

    /// <summary>The mini quest's extra chapters, scenes 0 to 2.</summary>
    public static Picture ExtraMinique(int scene) => Cached(t_extraMinique, scene, "story_ex_minique", ExtraMiniqueScenes.Draw);

    static Picture Cached(Picture?[] table, int scene, string name, Action<SKCanvas, int> draw)
    {
        if ((uint)scene >= (uint)table.Length) throw new ArgumentOutOfRangeException(nameof(scene), scene, $"{name} has {table.Length} scenes");
        var known = Volatile.Read(ref table[scene]);
        if (known != null) return known;
        var made = ArtCanvas.Paint($"{name}_{scene}", t_width, t_height, canvas => draw(canvas, scene));
        Interlocked.CompareExchange(ref table[scene], made, null);
        return table[scene]!;
    }
}
