using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Minique;

/// <summary>
/// The quest being played in this run of the game: written when a quest is bought, read by the
/// battle and the share text. It lives with the runtime, so it outlasts the scene changes between
/// the quest list, the stories and the battle, and two games in one process each have their own.
/// </summary>
public sealed class MiniqueRun
{
    public int MiniqueID { get; private set; }
    public bool IsEX { get; private set; }

    /// <summary>The quest's catalogue entry, or null when the id is outside the tables.</summary>
    public MiniqueData? Data => MiniqueCatalogue.GetMiniqueData(MiniqueID, IsEX);

    /// <summary>The run's quest, made (quest 0, normal) the first time anyone asks.</summary>
    public static MiniqueRun Of(Runtime runtime) => runtime.Resolver.GetOrAdd(() => new MiniqueRun());

    public void Choose(int miniqueID, bool isEX)
    {
        MiniqueID = miniqueID;
        IsEX = isEX;
    }
}
