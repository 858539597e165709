using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>A save slot row: the kitten's face (one per kitten), the crown, the slot's name and what it holds.</summary>
public sealed record PopupSaveRowView(Button Decision, Label ButtonText, Image Icon, IReadOnlyList<Picture?> Faces, Image Crown, Label Name, Label Params)
    : PopupRowView(Decision, ButtonText);
