using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>A work row: the work's icon (one picture per work), name, level and income.</summary>
public sealed record PopupWorkRowView(Button Decision, Label ButtonText, Image Icon, IReadOnlyList<Picture?> Icons, Label Name, Label Lv, Label MoneySec)
    : PopupRowView(Decision, ButtonText);
