/*
 * Drives the settings page and the desktop settings behind it through a running game, then reads
 * the outcome from the window, the audio, the stored file and the drawn effects. Tests that use
 * the page's own controls open it first, by OpenPage or by keys; the others go through
 * DesktopSettingsManager on a game that stays at home. The manager and the popups are reached
 * through a static InstanceOrNull, so a test must start its game before it reads them. A
 * MemoryFileStore made outside the game carries the stored settings from one start to the next, or
 * seeds a file before the first.
 */
using System.Numerics;
using Hoshizora.Game.Settings;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Services;
using Hoshizora.Tests.Scenes;

namespace Hoshizora.Tests.SaveTools;

public sealed class SettingsPageTests
{
    /// <summary>
    /// Clicks the row's switch by its full scene path, so the page must be open under the home
    /// scene. A click toggles rather than sets, so the result depends on the state the row had
    /// before.
    /// </summary>
    static void Flip(SaveToolsGame game, string row)
    {
        game.G.Click(game.G.Runtime.Find("HomeScene/PopupRoot/SettingsPopup/Panel/" + row + "/Switch")!);
    }

    /// <summary>
    /// Decodes the stored bytes as UTF-8, so it can be called only once a choice has been written.
    /// </summary>
    static string SettingsText(MemoryFileStore files) => System.Text.Encoding.UTF8.GetString(files.Get("/data/" + DesktopSettingsFile.t_fileName)!);

    [Fact]
    public void Each_choice_applies_at_once_is_stored_and_comes_back_on_the_next_start()
    {
        // Made outside the using block, so that what the first game stored outlives it and the
        // second game can load it.
        var files = new MemoryFileStore();
        using (var game = new SaveToolsGame(files: files).OpenPage())
        {
            // Starting the game and opening the page write no settings file, so the text read
            // further down must come from the flips.
            Assert.False(files.Exists("/data/" + DesktopSettingsFile.t_fileName));
            Flip(game, "FullScreen");
            Assert.True(game.Window.IsFullScreen);
            Flip(game, "MuteInBackground");
            Flip(game, "ReducedMotion");
            // One flip each turns muting from its default on to off and reduced motion from off to
            // on. Full screen is checked on the window, not in this record.
            Assert.Equal(new DesktopSettings(MuteInBackground: false, ReducedMotion: true), DesktopSettingsManager.InstanceOrNull!.Current);
            Assert.Contains("\"ReducedMotion\": true", SettingsText(files));

            // The reset button acts on the window: it leaves full screen and counts one reset, and
            // the page's switch must follow without being clicked.
            game.G.Press("リセット");
            Assert.Equal((false, 1), (game.Window.IsFullScreen, game.Window.Resets));
            Assert.False(SettingsPopup.InstanceOrNull!.View.FullScreen.IsOn);
            // The player's own full-screen key shows on the page as well.
            game.Window.SetFullScreen(true);
            Assert.True(SettingsPopup.InstanceOrNull!.View.FullScreen.IsOn);
        }

        // The first game has been disposed by now, and this one never opens the page, so the
        // values can only come from the file loaded at the start.
        using var again = new GameHarness(files: files);
        Assert.Equal(new DesktopSettings(false, true), DesktopSettingsManager.InstanceOrNull!.Current);
    }

    /// <summary>
    /// Each row pairs the player's choice with the mute state expected while away: on gives
    /// silence, off leaves the sound running. Coming back must end unmuted in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void In_the_background_the_game_is_silent_unless_the_player_turned_that_off(bool mute, bool mutedAway)
    {
        using var game = new SaveToolsGame();
        Assert.True(DesktopSettingsManager.InstanceOrNull!.Current.MuteInBackground);   // on by default
        DesktopSettingsManager.InstanceOrNull!.SetMuteInBackground(mute);
        // True sends the game to the background and false brings it back; the mute state is read
        // in between.
        game.G.Runtime.SendAppPause(true);
        Assert.Equal(mutedAway, game.G.Runtime.Audio.Muted);
        game.G.Runtime.SendAppPause(false);
        Assert.False(game.G.Runtime.Audio.Muted);
        // Full volume after the return shows that going away left no lowered master volume behind.
        Assert.Equal(1f, game.G.Runtime.Audio.MasterVolume);
    }

    /// <summary>
    /// Three kinds of damage: JSON cut off in the middle, valid JSON whose root is an array, and an
    /// object whose values are a string and a number where booleans belong.
    /// </summary>
    [Theory]
    [InlineData("{\"ReducedMotion\": tru")]
    [InlineData("[1, 2]")]
    [InlineData("{\"MuteInBackground\": \"no\", \"ReducedMotion\": 1}")]
    public void A_damaged_settings_file_gives_the_defaults(string text)
    {
        var files = new MemoryFileStore();
        // The text is in place before the game is built, because the settings are loaded while it
        // starts.
        files.Put("/data/" + DesktopSettingsFile.t_fileName, System.Text.Encoding.UTF8.GetBytes(text));
        using var game = new SaveToolsGame(files: files);
        Assert.Equal(DesktopSettings.Default, DesktopSettingsManager.InstanceOrNull!.Current);
    }

    /// <summary>Ticks until the number has gone back to its pool, noting the largest scale and rise a digit showed.</summary>
    static (int Frames, float MaxScale, float MaxRise) Watch(SaveToolsGame game, DrawNumber n)
    {
        // Only the digit in slot 0 is measured, so the number must have been set before it is
        // passed in.
        var digit = n.Digits[0]!;
        float maxScale = 0, maxRise = 0;
        int frames = 0;
        // The cap of 600 frames ends the loop for a number that never finishes.
        while (n.IsRunning && frames < 600)
        {
            game.G.Advance(Hoshizora.Tests.Core.RuntimeHarness.Frame);
            frames++;
            // The frame that ends the number is counted but not measured, since its digit then
            // belongs to the pool again and no longer shows the animation.
            if (!n.IsRunning) break;
            maxScale = MathF.Max(maxScale, MathF.Abs(digit.LocalScale.Y));
            maxRise = MathF.Max(maxRise, MathF.Abs(digit.AnchoredPosition.Y));
        }
        return (frames, maxScale, maxRise);
    }

    [Fact]
    public void Reduced_motion_shows_numbers_with_a_fade_instead_of_a_bounce_and_hides_bursts_in_the_same_time()
    {
        using var game = new SaveToolsGame();
        var numbers = NumEffectManager.InstanceOrNull!;
        var anchor = game.G.Runtime.Find("HomeScene/UI")!;
        // Each call sets a new number with the same arguments, and Watch runs it to its end, so
        // the two measurements differ only in the setting switched between them.
        DrawNumber Show() => numbers.Set(42, NumEffectManager.NumType.CommonRed, DrawNumber.AnimationType.Pop, anchor, Vector3.Zero, 0.5f, DrawNumber.SignType.Plus)!;

        var bouncing = Watch(game, Show());
        DesktopSettingsManager.InstanceOrNull!.SetReducedMotion(true);
        var still = Watch(game, Show());

        // Proves that the normal pop really moves; without it the still values below could pass on
        // an animation that never bounced.
        Assert.True(bouncing.MaxScale > 1.2f && bouncing.MaxRise > 20, $"the usual pop bounces ({bouncing})");
        Assert.Equal(1f, still.MaxScale, 3);
        Assert.Equal(0f, still.MaxRise, 3);
        // Equal frame counts show that the fade takes exactly as long as the bounce it replaces.
        Assert.Equal(bouncing.Frames, still.Frames);

        game.G.Home.PlayDearLvUpEffect();
        game.G.Advance(0.2f);
        // The burst is still created with reduced motion on; it is hidden by an alpha of 0, not
        // skipped.
        var burst = game.G.Runtime.Canvas.GetComponentInChildren<Particle2D>();
        Assert.NotNull(burst);
        Assert.Equal(0f, burst!.Owner.WorldAlpha);

        // Confetti still flies the same number of pieces for the same time, unseen.
        var confetti = ParticleManager.InstanceOrNull!;
        Assert.Equal(10, confetti.SetPaperParticle(10, anchor));
        game.G.Advance(0.1f);
        Assert.Equal(10, confetti.ActivePaperCount());
        Assert.All(confetti.PaperParticles.Where(p => p!.ActiveSelf), p => Assert.Equal(0f, p!.WorldAlpha));
    }

    [Fact]
    public void Escape_closes_the_page_and_leaves_the_options_open()
    {
        using var game = new SaveToolsGame().OpenPage();
        // One key press must close only the topmost popup, so the options below are checked after
        // the page has gone.
        game.G.Runtime.Input.KeyDown(Hoshizora.Platform.Input.Key.Escape);
        game.G.Until(() => !SettingsPopup.InstanceOrNull!.IsPop(), 2, "the page to close");
        Assert.True(OptionsPopup.InstanceOrNull!.IsPop());
    }

    [Fact]
    public void The_page_is_played_by_keys_alone_from_the_options_to_an_export()
    {
        using var game = new SaveToolsGame();
        var g = game.G;
        g.Choose("UI/Option");
        g.Until(() => OptionsPopup.InstanceOrNull?.CurrentMode == OptionsPopup.PopMode.Main, 5, "the options popup");
        g.Choose("その他の設定");
        g.Until(() => SettingsPopup.InstanceOrNull?.CurrentMode == SettingsPopup.PopMode.Main, 5, "the settings page");
        // Only the page's own controls, top to bottom, are reachable while it is open.
        Assert.Equal(["FullScreen", "MuteInBackground", "ReducedMotion", "リセット", "書き出す", "読み込む", "もとに戻す", "閉じる"],
            g.FocusOrder().Select(n => n.Replace("Panel/", "")).ToList());
        // Switches have no label text of their own in the focus order, so they are chosen by
        // parent and object name, while buttons go by label.
        g.Choose("Panel/ReducedMotion");
        Assert.True(DesktopSettingsManager.InstanceOrNull!.ReducedMotion);
        g.Choose("書き出す").WaitMessage();
        Assert.StartsWith(SaveToolTexts.t_exported, g.MessageText);
        g.Key(Hoshizora.Platform.Input.Key.Enter).Until(() => !g.Message.IsPop(), 2, "the message to close");
        // A single file in the exports folder shows that the key presses ran the export once and
        // that it reached the store.
        Assert.Single(game.Files.ListFiles(game.Transfer.ExportsFolder));
    }
}
