using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>What every list row's view holds: the decision pill and its lettering.</summary>
public abstract record PopupRowView(Button Decision, Label ButtonText);

/// <summary>A work row: the work's icon (one picture per work), name, level and income.</summary>
public sealed record PopupWorkRowView(Button Decision, Label ButtonText, Image Icon, IReadOnlyList<Picture?> Icons, Label Name, Label Lv, Label MoneySec)
    : PopupRowView(Decision, ButtonText);

/// <summary>A meal or gift row: its icon (one picture per kind), name and what it gives.</summary>
public sealed record PopupGoodsRowView(Button Decision, Label ButtonText, Image Icon, IReadOnlyList<Picture?> Icons, Label Name, Label Params)
    : PopupRowView(Decision, ButtonText);

/// <summary>A save slot row: the kitten's face (one per kitten), the crown, the slot's name and what it holds.</summary>
public sealed record PopupSaveRowView(Button Decision, Label ButtonText, Image Icon, IReadOnlyList<Picture?> Faces, Image Crown, Label Name, Label Params)
    : PopupRowView(Decision, ButtonText);
