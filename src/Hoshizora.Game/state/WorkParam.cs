namespace Hoshizora.Game.State;

/// <summary>One work's progress.</summary>
public sealed class WorkParam
{
    /// <summary>The work's level; 0 means not started.</summary>
    public int lv;
}
