using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Services;

/// <summary>
/// What the share panel's layout hands its controller: the four buttons, the status line, and the
/// three ways on, each answering whether it worked.
/// </summary>
public sealed record SharePanelView(
    Button Post, Button Copy, Button Folder, Button Close, Label Status,
    Func<bool> PostAction, Func<bool> CopyAction, Func<bool> OpenFolderAction);
