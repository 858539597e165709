using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>What every list row's view holds: the decision pill and its lettering.</summary>
public abstract record PopupRowView(Button Decision, Label ButtonText);
