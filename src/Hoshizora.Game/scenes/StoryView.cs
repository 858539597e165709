using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Scenes;

/// <summary>What a story scene's layout hands its controller: the page, its count, next and skip.</summary>
public sealed record StoryView(Label Page, Label PageCount, Button Next, Button Skip);
