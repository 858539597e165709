using Hoshizora.Platform.Animation;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Scenes;

/// <summary>
/// What the character choice's layout hands its controller: every kitten's card picture (by its
/// type), the card that shows one and turns, the name and flavour texts, and the three buttons.
/// </summary>
public sealed record CharaSelectView(
    IReadOnlyList<Picture?> Cards, Image Card, AnimationPlayer CardAnimation, Label Flavor, Label Name,
    Button Select, Button ArrowR, Button ArrowL);
