/*
 * Checks that the options popup writes its volume and speed settings straight into the global
 * data, refreshes its labels and plays the matching sounds. Each test sets the global values
 * first, since Pop copies them into the controls, then acts on the popup in a PopupScene and reads
 * back both sides. Controls take effect in Main mode, which the Open helper waits for; one test
 * stays in OpenWait on purpose.
 */
using Hoshizora.Game.Save;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Input;
using Mode = Hoshizora.Game.Ui.OptionsPopup.PopMode;

namespace Hoshizora.Tests.Ui;

public sealed class OptionsPopupTests : IDisposable
{
    readonly PopupScene _s = new();

    public void Dispose() => _s.Dispose();

    static GlobalDataManager Global => GlobalDataManager.Instance!;

    OptionsPopup Open()
    {
        _s.Options.Pop();
        _s.Seconds(0.5f);
        Assert.Equal(Mode.Main, _s.Options.CurrentMode);
        _s.NewSounds();
        return _s.Options;
    }

    /// <summary>
    /// Stepping past either end keeps the value but still plays the Cursor sound: 10 plus one stays
    /// 10, 0 minus one stays 0. Labels use full-width digits.
    /// </summary>
    [Theory]
    [InlineData(10, "ButtonPushSE_Plus", 10, "１０")]
    [InlineData(3, "ButtonPushSE_Plus", 4, "４")]
    [InlineData(0, "ButtonPushSE_Minus", 0, "０")]
    [InlineData(7, "ButtonPushSE_Minus", 6, "６")]
    public void The_effect_volume_steps_within_0_to_10_and_always_confirms(int before, string handler, int after, string label)
    {
        Global.SeVolume = before;
        var options = Open();
        // The handler is found by its name as a string, so renaming it breaks this at run time,
        // not at compile time.
        typeof(OptionsPopup).GetMethod(handler)!.Invoke(options, null);
        Assert.Equal(after, Global.SeVolume);
        Assert.Equal(label, options.View.SeVolume.Text);
        Assert.Equal(new[] { "Cursor" }, _s.NewSounds());
        // The last started effect is at index play count minus one. Its volume must follow the new
        // step, so the confirming sound is heard at the level just chosen: step 4 gives the gain
        // for 0.4.
        Assert.Equal(SoundManager.GetVolumeGain(after * 0.1f), SoundManager.Instance!.m_cAudioSources[SoundManager.Instance.m_s32SePlayCount - 1].Volume, 4);
    }

    [Fact]
    public void The_music_volume_applies_at_once_and_zero_silences_it()
    {
        Global.BgmVolume = 1;
        var options = Open();
        Assert.Equal("１", options.View.BgmVolume.Text);
        options.ButtonPushBGM_Minus();
        Assert.Equal(0, Global.BgmVolume);
        Assert.Equal(0f, SoundManager.Instance!.m_cAudioSourceBGM!.Volume);
        // Two steps up from 0 reach 2, whose gain is that of 0.2, applied to the music source
        // without reopening the popup.
        options.ButtonPushBGM_Plus();
        options.ButtonPushBGM_Plus();
        Assert.Equal(SoundManager.GetVolumeGain(0.2f), SoundManager.Instance.m_cAudioSourceBGM.Volume, 4);
        Assert.Equal("２", options.View.BgmVolume.Text);
    }

    [Fact]
    public void Opening_shows_the_current_values_without_sound_and_controls_wait_for_the_bounce()
    {
        Global.SeVolume = 10;
        Global.BgmVolume = 5;
        Global.SpeedMinique = true;
        var options = _s.Options;
        options.Pop();
        Assert.Equal("１０", options.View.SeVolume.Text);
        Assert.Equal("５", options.View.BgmVolume.Text);
        Assert.True(options.View.SpeedMinique.IsOn);
        // No frame has run since Pop, so the popup is in OpenWait. The calls and the switch change
        // must leave the global values alone and make no sound.
        options.ButtonPushSE_Minus();
        options.View.SpeedMinique.IsOn = false;
        options.ButtonPushClose();
        Assert.Equal(10, Global.SeVolume);
        Assert.True(Global.SpeedMinique);
        Assert.Equal(Mode.OpenWait, options.CurrentMode);
        Assert.Empty(_s.NewSounds());
    }

    [Fact]
    public void The_speed_switch_sets_the_battle_speed_with_a_click()
    {
        Global.SpeedMinique = false;
        var toggle = Open().View.SpeedMinique;
        _s.Click(toggle.Owner);
        Assert.True(Global.SpeedMinique);
        Assert.Equal(new[] { "Cursor" }, _s.NewSounds());
        _s.Click(toggle.Owner);
        Assert.False(Global.SpeedMinique);
    }

    [Fact]
    public void The_save_button_saves_and_announces_it_above_the_open_options()
    {
        Open();
        _s.Press("セーブする");
        // The file must exist after the single frame that Press runs, before the announcement has
        // opened.
        Assert.True(_s.Files.Exists(SaveDataManager.Instance!.GetGlobalPath(false)));
        _s.Seconds(0.5f);
        Assert.True(_s.Shows("セーブしました！"));
        Assert.Equal(Mode.Main, _s.Options.CurrentMode);
        _s.Key(Key.Escape);                          // the message answers first
        Assert.Equal(Mode.Main, _s.Options.CurrentMode);
        // The message must finish closing before the second Escape can reach the options.
        _s.Seconds(0.3f);
        _s.Key(Key.Escape);
        Assert.Equal(Mode.CloseWait, _s.Options.CurrentMode);
        _s.Seconds(0.3f);
        Assert.False(_s.Options.IsPop());
    }

    [Fact]
    public void A_forced_close_works_in_any_mode()
    {
        _s.Options.Pop();
        // Closing comes right after Pop, before a frame has run, so it interrupts the opening.
        // PopClose being the single sound also shows that opening is silent.
        _s.Options.ForceClose();
        Assert.Equal(new[] { "PopClose" }, _s.NewSounds());
        _s.Seconds(0.3f);
        Assert.Equal(Mode.None, _s.Options.CurrentMode);
        Assert.False(_s.Options.View.Panel.ActiveSelf);
    }
}
