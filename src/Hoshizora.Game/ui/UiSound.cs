namespace Hoshizora.Game.Ui;

/// <summary>The few sound effects the popups and list rows play, in one place.</summary>
public static class UiSound
{
    public static void Select() => Play(Sound.Select);
    public static void PopClose() => Play(Sound.PopClose);
    public static void Cash() => Play(Sound.Cash);
    public static void Cursor() => Play(Sound.Cursor);

    enum Sound { Cursor, PopClose, Select, Cash }

    // Routed to the sound manager once it is part of the game.
    static void Play(Sound sound) { _ = sound; }
}
