using Hoshizora.Game.Core;

namespace Hoshizora.Game.Ui;

/// <summary>The few sound effects the popups and list rows play, in one place; silent without a sound manager.</summary>
public static class UiSound
{
    public static void Select() => Play(SoundManager.SE_Type.Select);
    public static void PopClose() => Play(SoundManager.SE_Type.PopClose);
    public static void Cash() => Play(SoundManager.SE_Type.Cash);
    public static void Cursor() => Play(SoundManager.SE_Type.Cursor);

    static void Play(SoundManager.SE_Type type) => SoundManager.Instance?.PlaySE(type);
}
