using Hoshizora.Game.Save;
using Hoshizora.Game.State;
using Hoshizora.Platform.Audio;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Core;

/// <summary>The real boot scene on in-memory services, with short accessors to its managers.</summary>
sealed class ManagerHarness : RuntimeHarness
{
    public const string Key = SaveFileSamples.Key;

    /// <param name="store">The file store the game uses, when it is not <see cref="RuntimeHarness.Files"/> itself (a wrapper around it).</param>
    public ManagerHarness(MemoryFileStore? files = null, string? key = Key, int seed = 1, SceneRegistry? scenes = null, IFileStore? store = null) : base(files)
    {
        var settings = new MemorySettings();
        if (key != null) settings[SaveDataManager.t_saveKeySetting] = key;
        var services = DeviceServices.InMemory(seed, files: Files, log: Log, settings: settings);
        if (store != null)
            services = new DeviceServices { Files = store, Clock = services.Clock, Random = services.Random, Log = Log, Settings = settings };
        Boot(services, scenes);
    }

    public ManagerHarness Tick(int frames = 1, float dt = Frame)
    {
        Runtime.MakeCurrent();
        for (int i = 0; i < frames; i++) Runtime.Tick(dt);
        return this;
    }

    /// <summary>A component added to a new object of the current scene (its creation step runs at once).</summary>
    public T Add<T>(string name = "Probe") where T : Component, new()
    {
        Runtime.MakeCurrent();
        return Runtime.CreateObject(name).AddComponent<T>();
    }

    /// <summary>A stand-in home screen that records what the managers ask of it.</summary>
    /// <remarks>It stays across scene changes, so tests may tick through the boot's switch to the splash.</remarks>
    public HomeSceneRecorder AddHome()
    {
        // The recorder stands in for the home screen and its popups, so the boot scene's own popups go.
        Runtime.Find("Boot/PopupRoot")?.Destroy();
        Tick(1);
        var home = Add<HomeSceneRecorder>("HomeScene");
        home.Owner.SurvivesSceneChange = true;
        return home;
    }

    /// <summary>Silent clips of 1/10 s, so the sound manager has something to play.</summary>
    public static AudioClip[] Clips(int count, string prefix) =>
        Enumerable.Range(0, count).Select(i => new AudioClip(prefix + i, () => new float[4410])).ToArray();

    /// <summary>Gives the sound manager silent effect and music clips.</summary>
    public ManagerHarness WithClips()
    {
        Sound.m_AudioClipSE = Clips((int)SoundManager.SE_Type.Max, "se");
        Sound.m_AudioClipBGM = Clips((int)SoundManager.BGM_Type.Max, "bgm");
        return this;
    }

    /// <summary>Whether an effect voice has been given the effect's clip (clips are told apart by reference).</summary>
    public bool HasPlayed(SoundManager.SE_Type type)
    {
        var clip = Sound.m_AudioClipSE![(int)type];
        return Sound.m_cAudioSources.Any(v => v.Clip == clip);
    }

    public string SlotPath(int id, bool backup = false) => Save.GetLocalPath(backup, id);
    public string GlobalPath(bool backup = false) => Save.GetGlobalPath(backup);
}
