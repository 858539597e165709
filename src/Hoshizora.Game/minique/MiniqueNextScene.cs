using Hoshizora.Game.State;
using static Hoshizora.Game.Minique.MiniqueCatalogue;

namespace Hoshizora.Game.Minique;

/// <summary>Which scene comes before and after a quest: its stories the first time, else the battle or home.</summary>
public static class MiniqueNextScene
{
    /// <summary>Where a win leads: a story scene the first time its quest is won, else home.</summary>
    public static MySceneManager.Scene GetNextScene(IMiniqueProgress? progress, int id, bool isEX)
    {
        if (progress == null) return MySceneManager.Scene.Home;
        if (!isEX)
        {
            if (id == t_miniqueStory1_ID && !progress.GetMiniqueStoryFlag(1, false)) return MySceneManager.Scene.Minique_Story_1;
            if (id == t_miniqueStory2_ID && !progress.GetMiniqueStoryFlag(2, false)) return MySceneManager.Scene.Minique_Story_2;
            if (id == t_miniqueStory3_ID && !progress.GetMiniqueStoryFlag(3, false)) return MySceneManager.Scene.Minique_Story_3;
        }
        else
        {
            if (id == t_EX_miniqueStory1_ID && !progress.GetEX_MiniqueStoryFlag(1)) return MySceneManager.Scene.EX_Minique_Story_1;
            if (id == t_EX_miniqueStory2_ID && !progress.GetEX_MiniqueStoryFlag(2)) return MySceneManager.Scene.EX_Minique_Story_2;
        }
        return MySceneManager.Scene.Home;
    }

    /// <summary>Where buying a quest leads: the first story before the very first quest, the first extra story before the first extra quest.</summary>
    public static MySceneManager.Scene GetStartScene(IMiniqueProgress? progress, bool isEX)
    {
        if (progress != null && !progress.GetMiniqueStoryFlag(0, false)) return MySceneManager.Scene.Minique_Story_0;
        if (progress != null && isEX && !progress.GetEX_MiniqueStoryFlag(0)) return MySceneManager.Scene.EX_Minique_Story_0;
        return MySceneManager.Scene.Minique;
    }
}
