using Hoshizora.Game.Content.Sound;
using Hoshizora.Game.Save;
using Hoshizora.Game.Services;
using Hoshizora.Game.Settings;
using Hoshizora.Game.State;
using Hoshizora.Platform.Audio;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The game-state managers that live for the whole run, all on one surviving object.</summary>
public static class ManagerSet
{
    // One set of clips per process: a clip is made once and then only read, so every run of the
    // game in this process (a restart, the tests) shares the samples instead of making them again.
    static readonly Lazy<AudioClip[]> t_effects = new(SoundBank.CreateEffects);
    static readonly Lazy<AudioClip[]> t_music = new(SoundBank.CreateMusic);

    public static void AddLongLived(SceneObject managers)
    {
        managers.SurvivesSceneChange = true;
        // The game-wide state comes first: the save manager reads the global file into it when it is created.
        managers.AddComponent<GlobalDataManager>(m => m._dontDestroyOnLoad = true);
        managers.AddComponent<MoneyManager>(m => m._dontDestroyOnLoad = true);
        managers.AddComponent<WorkManager>(m => m._dontDestroyOnLoad = true);
        managers.AddComponent<MealManager>(m => m._dontDestroyOnLoad = true);
        managers.AddComponent<DearManager>(m => m._dontDestroyOnLoad = true);
        managers.AddComponent<GiftManager>(m => m._dontDestroyOnLoad = true);
        managers.AddComponent<SoundManager>(m =>
        {
            m._dontDestroyOnLoad = true;
            m.m_AudioClipSE = t_effects.Value;
            m.m_AudioClipBGM = t_music.Value;
        });
        managers.AddComponent<SaveDataManager>(m => m._dontDestroyOnLoad = true);
        managers.AddComponent<DesktopSettingsManager>(m => m._dontDestroyOnLoad = true);
        var settings = managers.Runtime.Services.Settings;
        var android = settings.Get(AdMobManager.t_unitIdSetting) ?? "";
        managers.AddComponent<AdMobManager>(m =>
        {
            m._dontDestroyOnLoad = true;
            m.Bind(new AdUnits(android, settings.Get(AdMobManager.t_iOSUnitIdSetting) ?? android));
        });
        managers.AddComponent<GamefeatInitializeManager>(m => m._dontDestroyOnLoad = true);
        managers.AddComponent<PostManager>(m => m._dontDestroyOnLoad = true);
        managers.AddComponent<LocalPushNotificationManager>(m => m._dontDestroyOnLoad = true);
    }
}
