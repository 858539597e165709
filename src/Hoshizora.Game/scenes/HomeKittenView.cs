using Hoshizora.Game.Ui;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Scenes;

/// <summary>What the kitten template hands its kitten: the five faces, the picture they go on, the touch zones and the motions.</summary>
public sealed record HomeKittenView(IReadOnlyList<Picture> Faces, Image Picture, Button Head, Button Body, BasicAnimationController Motion);
