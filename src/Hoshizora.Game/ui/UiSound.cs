using Hoshizora.Game.Core;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>The few sound effects the popups and list rows play, in one place; silent without a sound manager.</summary>
public static class UiSound
{
    public static void Select(Runtime runtime) => Play(runtime, SoundManager.SE_Type.Select);
    public static void PopClose(Runtime runtime) => Play(runtime, SoundManager.SE_Type.PopClose);
    public static void Cash(Runtime runtime) => Play(runtime, SoundManager.SE_Type.Cash);
    public static void Cursor(Runtime runtime) => Play(runtime, SoundManager.SE_Type.Cursor);

    static void Play(Runtime runtime, SoundManager.SE_Type type) => runtime.Need<SoundManager>()?.PlaySE(type);
}
