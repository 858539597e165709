namespace Hoshizora.Bench;

/// <summary>What one child process of the window figures shows: a baseline window or a screen of the game.</summary>
public enum WindowKind
{
    /// <summary>An empty window presenting one textured quad of the canvas.</summary>
    Empty,
    /// <summary>The same window also drawing about sixty Japanese strings.</summary>
    Text,
    Title,
    Home,
    Battle,
    /// <summary>A played session, new game to a battle, for its memory.</summary>
    Session,
}
