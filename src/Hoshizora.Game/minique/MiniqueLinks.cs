using Hoshizora.Game.Core;
using Hoshizora.Game.Services;

namespace Hoshizora.Game.Minique;

/// <summary>
/// Where the battle finds the rest of the game. Every link is optional: a missing one skips the step that
/// needs it, so a battle runs on its own in a test and with the real managers in the game.
/// </summary>
public sealed class MiniqueLinks : SingletonComponent<MiniqueLinks>
{
    public IMiniqueHomeStats? HomeStats { get; set; }
    public IMiniqueProgress? Progress { get; set; }
    public IMiniqueWallet? Wallet { get; set; }
    public IMiniqueSound? Sound { get; set; }
    public IMiniqueSaver? Save { get; set; }
    public IMiniquePopup? Popup { get; set; }
    public IMiniquePoster? Post { get; set; }
    public IMiniqueEffects? Effects { get; set; }
}
