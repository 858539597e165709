using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>A meal or gift row: its icon (one picture per kind), name and what it gives.</summary>
public sealed record PopupGoodsRowView(Button Decision, Label ButtonText, Image Icon, IReadOnlyList<Picture?> Icons, Label Name, Label Params)
    : PopupRowView(Decision, ButtonText);
