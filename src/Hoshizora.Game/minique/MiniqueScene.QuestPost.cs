/*
 * Supplies the played quest's name, stage count, id and kind, null without catalogue data.
 */
using Hoshizora.Game.Services;

namespace Hoshizora.Game.Minique;

public sealed partial class MiniqueScene : IQuestPostSource
{
    public QuestPostFacts? PlayedQuest =>
        MiniqueRun.Of(Runtime) is { Data: { } data } quest ? new QuestPostFacts(data.Name, data.Stage, quest.MiniqueID, quest.IsEX) : null;
}
