using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>
/// The list popup's row builders for kinds whose rows belong to another part of the game (the quests and the
/// magic of the mini quest), one set per runtime, so two games in one process never share them.
/// </summary>
public sealed class ListRowBuilders
{
    readonly Dictionary<ScrollPopup.PopType, ScrollPopup.RowBuilder> _builders = new();

    /// <summary>The runtime's set, made empty on first use.</summary>
    public static ListRowBuilders Of(Runtime runtime) => runtime.Resolver.GetOrAdd(() => new ListRowBuilders());

    public void Set(ScrollPopup.PopType kind, ScrollPopup.RowBuilder builder) => _builders[kind] = builder;

    public ScrollPopup.RowBuilder? For(ScrollPopup.PopType kind) => _builders.GetValueOrDefault(kind);
}
