using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>A save tools' list row's objects: its pick button, heading and details.</summary>
public sealed record SaveFileListRowView(Button Pick, Label Heading, Label Details);
