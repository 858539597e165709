using Hoshizora.Game.Core;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Game.Settings;

/// <summary>
/// Holds the desktop settings for the whole run and applies each at once: the background mute on
/// the app's pause events, reduced motion for the effects to read; a change is written to its file
/// straight away. Full screen and the window's size go to the window, which keeps them itself.
/// </summary>
public sealed class DesktopSettingsManager : SingletonComponent<DesktopSettingsManager>
{
    // Written to its file whenever it changes; setting the same settings again writes nothing.
    Bindable<DesktopSettings> _settings = new(DesktopSettings.Default);
    bool _mutedByUs;

    public DesktopSettings Current => _settings.Value;

    /// <summary>True when effects should show no bursts and no bouncing, only a short fade.</summary>
    public bool ReducedMotion => _settings.Value.ReducedMotion;

    IWindowControl Window => Runtime.Services.Window;

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        _settings = new Bindable<DesktopSettings>(DesktopSettingsFile.Load(Runtime.Services.Files, Runtime.Services.Log));
        _settings.ValueChanged += c => DesktopSettingsFile.Save(Runtime.Services.Files, c.NewValue, Runtime.Services.Log);
    }

    public void SetFullScreen(bool fullScreen) => Window.SetFullScreen(fullScreen);

    /// <summary>Back to a window of the first size.</summary>
    public void ResetWindowSize() => Window.ResetSize();

    public void SetMuteInBackground(bool mute)
    {
        _settings.Value = _settings.Value with { MuteInBackground = mute };
        if (!mute) Unmute();
    }

    public void SetReducedMotion(bool reduced) => _settings.Value = _settings.Value with { ReducedMotion = reduced };

    // The mixer's mute leaves every voice and the volumes as they are, so coming back sounds as before.
    protected override void OnAppPause(bool paused)
    {
        if (paused && _settings.Value.MuteInBackground)
        {
            Runtime.Audio.Muted = true;
            _mutedByUs = true;
        }
        else if (!paused) Unmute();
    }

    void Unmute()
    {
        if (!_mutedByUs) return;
        Runtime.Audio.Muted = false;
        _mutedByUs = false;
    }
}
