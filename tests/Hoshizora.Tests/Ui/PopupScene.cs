using System.Numerics;
using Hoshizora.Game.Content.Layout;
using Hoshizora.Game.Save;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Audio;
using Hoshizora.Platform.Automation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Services;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Tests.Ui;

/// <summary>
/// A headless scene with the real popup templates, the long-lived managers and silent sound
/// clips named after their effects, so a test can press, wait and hear which effects started.
/// </summary>
internal sealed class PopupScene : IDisposable
{
    public const float Frame = 1 / 60f;
    public const string SaveKey = "abcdefghijklmnopqrstuvwxyz012345";

    public Runtime Rt { get; }
    public MemoryFileStore Files { get; } = new();
    int _soundsSeen;

    public PopupScene(bool managers = true, int seed = 1, Action<SceneObject>? extra = null)
    {
        var scenes = new SceneRegistry();
        scenes.Add("Test", rt =>
        {
            if (managers) ManagerSet.AddLongLived(rt.CreateObject("Managers"));
            var root = rt.CreateObject("Scene");
            root.Place(Anchor.Stretch);
            extra?.Invoke(root);
            SceneRootLayout.Add(root);
        });
        var settings = new MemorySettings { [SaveDataManager.t_saveKeySetting] = SaveKey };
        Rt = new Runtime(DeviceServices.InMemory(seed: seed, files: Files, settings: settings), scenes) { ThrowOnComponentError = true, WaitsForBackgroundWork = true };
        Rt.StartWith("Test");
        if (SoundManager.InstanceOrNull is { } sound)
            sound.m_AudioClipSE = Enum.GetNames<SoundManager.SE_Type>().Where(n => n != "Max")
                .Select(n => new AudioClip(n, () => new float[64])).ToArray();
    }

    public MessagePopup Message => MessagePopup.Instance!;
    public ScrollPopup List => ScrollPopup.Instance!;
    public OptionsPopup Options => OptionsPopup.Instance!;

    public PopupScene Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Rt.Tick(Frame);
        return this;
    }

    public PopupScene Seconds(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Clicks the visible, interactable button with that label, as a mouse would, and runs the frame.</summary>
    public PopupScene Press(string label)
    {
        var b = ScriptRunner.FindButton(Rt, label) ?? throw new InvalidOperationException("no button " + label);
        return Click(b.Owner);
    }

    /// <summary>A mouse click at the centre of an object, and the frame that handles it.</summary>
    public PopupScene Click(SceneObject o)
    {
        var center = Vector2.Transform(o.Size / 2, o.WorldMatrix);
        Rt.Input.PointerDown(center);
        Rt.Input.PointerUp(center);
        return Tick();
    }

    public PopupScene Key(Key key)
    {
        Rt.Input.KeyDown(key);
        return Tick();
    }

    public bool Shows(string text) => ScriptRunner.ScreenContains(Rt, text);

    /// <summary>The effects started since the last call, in order.</summary>
    public List<string> NewSounds()
    {
        var sound = SoundManager.Instance!;
        var list = new List<string>();
        int total = sound.m_s32SePlayCount;
        for (int i = _soundsSeen; i < total; i++) list.Add(sound.m_cAudioSources[i].Clip?.Name ?? "?");
        _soundsSeen = total;
        return list;
    }

    public void Dispose() => Rt.Dispose();
}
