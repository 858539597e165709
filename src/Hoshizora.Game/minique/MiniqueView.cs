using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Minique;

/// <summary>What the battle screen's layout hands its controller: the objects the battle shows and drives.</summary>
public sealed record MiniqueView(
    SceneObject? ScreenRoot = null,
    MiniquePlayer? Player = null,
    Label? CenterText = null,
    Label? Money = null,
    Label? Turn = null,
    Label? Stage = null,
    Image? StageImage = null,
    IReadOnlyList<Picture?>? StagePictures = null,
    IReadOnlyList<Button>? CommandButtons = null,
    SceneObject? ComboPos = null);
