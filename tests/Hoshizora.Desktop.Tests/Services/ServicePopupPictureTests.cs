/*
 * Opens popups in a headless game, draws the scene with SkiaRenderer to PNG files, and checks the
 * result through the scene's texts and, for the review popup, through single pixels of the saved
 * pictures. Drawing needs a Japanese font, so each test skips itself when none is installed,
 * before it builds a game.
 */
using Hoshizora.Desktop.Rendering;
using Hoshizora.Desktop.Tests.Fonts;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Content.Layout;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Automation;
using SkiaSharp;

namespace Hoshizora.Desktop.Tests.Services;

/// <summary>The review and campaign popups drawn in software over the home room, as a player sees them.</summary>
public sealed class ServicePopupPictureTests
{
    static readonly string t_folder = ProgramRun.TempDir();

    /// <summary>
    /// Draws the scene as it stands without ticking, so the caller must first bring the game to the
    /// state it wants. The font is dereferenced unchecked, which is why the skip has to come first.
    /// Names must differ, since both tests save into the same static folder.
    /// </summary>
    static string Shoot(LoopbackGame game, string name)
    {
        using var renderer = new SkiaRenderer(TestFonts.Japanese!.Data);
        game.Runtime.Draw(renderer);
        var path = Path.Combine(t_folder, name + ".png");
        renderer.SavePng(path);
        return path;
    }

    static SKColor Pixel(string path, int x, int y)
    {
        using var bmp = SKBitmap.Decode(path);
        return bmp.GetPixel(x, y);
    }

    [SkippableFact]
    public void The_review_popup_opens_as_a_cream_panel_with_its_three_answers_over_a_dimmed_room()
    {
        Skip.If(TestFonts.Japanese == null, TestFonts.InstallAdvice);
        using var game = new LoopbackGame(null, background: Backgrounds.HomeRoom);
        // One tick before the popup opens gives the undimmed picture that the later one is
        // compared with.
        var closed = Shoot(game.Tick(), "review_closed");
        var review = ReviewPopup.Instance!;
        review.Pop();
        // Waits for Main mode, since a picture taken while the popup is still opening could catch
        // its dimming or panel half way.
        game.TickUntil(() => review.CurrentMode == ReviewPopup.PopMode.Main);
        var open = Shoot(game, "review_open");

        foreach (var text in new[] { ReviewPopupLayout.t_title, ReviewPopupLayout.t_yes, ReviewPopupLayout.t_later, ReviewPopupLayout.t_never })
            Assert.True(ScriptRunner.ScreenContains(game.Runtime, text), text);
        // The room behind is dimmed; the panel's middle is cream.
        var behind = Pixel(closed, 60, 1800);
        // The same point, away from the panel, is read in both pictures, so only the dimming layer
        // can account for the darker sum of channels.
        var dimmed = Pixel(open, 60, 1800);
        Assert.True(dimmed.Red + dimmed.Green + dimmed.Blue < behind.Red + behind.Green + behind.Blue);
        var middle = Pixel(open, 540, 900);
        Assert.True(middle.Red > 230 && middle.Green > 220 && middle.Blue > 190, middle.ToString());
    }

    [SkippableFact]
    public void The_campaign_popup_shows_the_typed_name_in_its_field_and_the_sending_cover()
    {
        Skip.If(TestFonts.Japanese == null, TestFonts.InstallAdvice);
        // The server stalls instead of answering, so no reply takes the sending cover away before
        // it is checked.
        using var server = new LoopbackServer(_ => (LoopbackServer.Behaviour.Stall, 0, ""));
        using var game = new LoopbackGame(server, background: Backgrounds.HomeRoom);
        var campaign = CampaignPopup.Instance!;
        campaign.Pop();
        game.TickUntil(() => campaign.CurrentMode == CampaignPopup.PopMode.Main);
        Shoot(game, "campaign_empty");
        Assert.True(ScriptRunner.ScreenContains(game.Runtime, CampaignPopupLayout.t_placeholder));

        campaign.View.Input.Focus();
        // Typed text goes to the focused field, so Focus has to come first.
        game.Runtime.Input.TypeText("@hoshizora_neko");
        game.Tick();
        // Escape while typing only ends the edit; the popup stays.
        game.Runtime.Input.KeyDown(Hoshizora.Platform.Input.Key.Escape);
        game.Tick();
        Assert.Equal(CampaignPopup.PopMode.Main, campaign.CurrentMode);
        Shoot(game, "campaign_typed");
        Assert.True(ScriptRunner.ScreenContains(game.Runtime, "@hoshizora_neko"));
        Assert.False(ScriptRunner.ScreenContains(game.Runtime, CampaignPopupLayout.t_placeholder));

        game.Press(CampaignPopupLayout.t_send);
        // The popup closes once sending begins; the cover checked below belongs to the home
        // scene's services, not to the popup.
        game.TickUntil(() => !campaign.IsPop());
        Shoot(game, "campaign_sending");
        Assert.True(ScriptRunner.ScreenContains(game.Runtime, HomeServicesLayout.t_sendingText));
    }
}
