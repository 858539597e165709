/*
 * Runs the art warm-up to its end, marks the second of its three pictures as held by a renderer,
 * and checks that LetGoUnshown releases the other two. It also pins which scenes count as first
 * screens.
 */
using Hoshizora.Game.Content.Art;
using Hoshizora.Game.Content.Art.Warmup;

namespace Hoshizora.Tests.Content;

public sealed class ArtWarmupTests
{
    [Fact]
    public async Task Past_the_first_screens_the_warm_up_lets_go_of_only_what_was_never_shown()
    {
        var fonts = new ArtFontSource(null);
        await ArtWarmup.Start(fonts);
        var pictures = ArtWarmup.InOrder(fonts).ToArray();
        Assert.All(pictures, p => Assert.True(p.IsPainted));
        var shown = pictures[1];
        var handle = shown.BackendHandle;
        shown.BackendHandle = new object(); // as a renderer marks a picture it holds a texture of
        // The finally puts the old handle back even when the check fails.
        try
        {
            ArtWarmup.LetGoUnshown(fonts);
            Assert.Equal(new[] { false, true, false }, pictures.Select(p => p.IsPainted));
        }
        finally { shown.BackendHandle = handle; }
        Assert.Equal(new[] { true, true, true, false, false }, new[] { "BootScene", "SplashScene", "TitleScene", "HomeScene", "StoryScene_0" }.Select(ArtWarmup.IsFirstScreen));
    }
}
