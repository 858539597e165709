using Hoshizora.Game.Content.Layout;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game;

/// <summary>The game's scenes, by name, and where a run begins.</summary>
public static class HoshizoraGame
{
    public const string BootScene = "BootScene";
    public const string Title = "ほしぞらてまり";

    public static SceneRegistry CreateScenes()
    {
        var scenes = new SceneRegistry();
        SceneLayouts.Register(scenes);
        return scenes;
    }
}
