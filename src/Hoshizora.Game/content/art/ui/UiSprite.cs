using Hoshizora.Platform.Graphics;

namespace Hoshizora.Game.Content.Art.Ui;

/// <summary>
/// A stretchable picture: the engine keeps <see cref="Border"/> pixels on every side fixed
/// (the corners) and stretches the edges and the centre between them.
/// </summary>
public sealed record UiSprite(Picture Picture, int Border);
