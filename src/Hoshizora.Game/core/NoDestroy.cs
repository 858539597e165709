using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Core;

/// <summary>Marks its object to survive scene changes.</summary>
public sealed class NoDestroy : Component
{
    protected override void Awake()
    {
        var root = Owner;
        while (root.Parent != null && root.Parent.Parent != null) root = root.Parent;
        root.SurvivesSceneChange = true;
    }
}
