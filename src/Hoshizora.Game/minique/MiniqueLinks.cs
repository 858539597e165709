using Hoshizora.Game.Core;

namespace Hoshizora.Game.Minique;

/// <summary>
/// Where the battle finds the rest of the game. Every link is optional: a missing one skips the step that
/// needs it, so a battle runs on its own in a test and with the real managers in the game.
/// </summary>
public sealed class MiniqueLinks : SingletonComponent<MiniqueLinks>
{
    public IMiniqueHomeStats? _homeStats;
    public IMiniqueProgress? _progress;
    public IMiniqueWallet? _wallet;
    public IMiniqueSound? _sound;
    public IMiniqueSaver? _save;
    public IMiniquePopup? _popup;
    public IMiniquePoster? _post;
    public IMiniqueEffects? _effects;

    public static IMiniqueHomeStats? HomeStats => InstanceOrNull?._homeStats;
    public static IMiniqueProgress? Progress => InstanceOrNull?._progress;
    public static IMiniqueWallet? Wallet => InstanceOrNull?._wallet;
    public static IMiniqueSound? Sound => InstanceOrNull?._sound;
    public static IMiniqueSaver? Save => InstanceOrNull?._save;
    public static IMiniquePopup? Popup => InstanceOrNull?._popup;
    public static IMiniquePoster? Post => InstanceOrNull?._post;
    public static IMiniqueEffects? Effects => InstanceOrNull?._effects;
}
