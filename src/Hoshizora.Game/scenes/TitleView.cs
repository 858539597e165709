using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Scenes;

/// <summary>What the title's layout hands its controller: the two menu buttons.</summary>
public sealed record TitleView(Button NewGame, Button Continue);
