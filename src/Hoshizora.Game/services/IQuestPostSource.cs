namespace Hoshizora.Game.Services;

/// <summary>What a quest post tells of the quest just won: its name, its stages and which record it is.</summary>
public readonly record struct QuestPostFacts(string Name, int Stage, int MiniqueID, bool IsEX);

/// <summary>The quest a post is about; the battle screen answers it while it is up.</summary>
public interface IQuestPostSource
{
    /// <summary>The quest being played, or null when no quest data is set.</summary>
    QuestPostFacts? PlayedQuest { get; }
}
