/*
 * Checks that the art font is looked up separately for each Runtime, that pictures with lettering
 * are shared only within one font source, and that the face changes the painted pixels.
 */
using Hoshizora.Game.Content.Art;
using Hoshizora.Game.Content.Art.Battle;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Content;

public sealed class ArtFontSourceTests
{
    [Fact]
    public void Each_game_letters_in_the_face_its_program_offered_and_shares_pictures_only_with_games_in_that_face()
    {
        using var offered = new Runtime(DeviceServices.InMemory());
        using var bare = new Runtime(DeviceServices.InMemory());
        // A source without face data is still a different object from Fallback, and the banner
        // check below needs the pictures of the two kept apart.
        var face = new ArtFontSource(null);
        offered.Resolver.Provide(face);

        Assert.Same(face, ArtFontSource.Of(offered));
        Assert.Same(ArtFontSource.Fallback, ArtFontSource.Of(bare));
        Assert.Same(Backgrounds.Title(ArtFontSource.Of(offered)), Backgrounds.Title(face));
        Assert.NotSame(Backgrounds.Title(ArtFontSource.Of(offered)), Backgrounds.Title(ArtFontSource.Of(bare)));
        Assert.NotSame(BattleArt.StageBanner(face, 5), BattleArt.StageBanner(ArtFontSource.Fallback, 5));
    }

    [Fact]
    public void Lettering_follows_the_face_it_is_drawn_in()
    {
        // When the font search finds nothing, Source is the Fallback instance itself, so comparing
        // references is enough to notice the missing face.
        var rounded = ArtFontForTests.Source;
        // Without CI the rounded face may be missing; CI installs it, and there this always runs.
        if (ReferenceEquals(rounded, ArtFontSource.Fallback) && Environment.GetEnvironmentVariable("CI") == null) return;
        Assert.NotSame(ArtFontSource.Fallback, rounded);
        var inRounded = Backgrounds.Title(rounded).CopyPixels();
        var inDefault = Backgrounds.Title(new ArtFontSource(null)).CopyPixels();
        Assert.NotEqual(inRounded, inDefault);
    }
}
