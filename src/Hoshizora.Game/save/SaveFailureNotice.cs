using Hoshizora.Game.Core;

namespace Hoshizora.Game.Save;

/// <summary>
/// Tells the player that saving failed: once, in the scene's message popup, and again only after
/// a save has worked and then one fails anew, so an autosave failing every ten seconds does not
/// bury the game in messages. Play goes on either way.
/// </summary>
public sealed class SaveFailureNotice
{
    // A screen that asked a question reads the answer in the frame its popup closes; the notice
    // waits one more frame so it never stands in for that answer.
    const int t_freeFramesBeforeShowing = 2;

    bool _told;
    string? _waitingText;
    int _freeFrames;

    /// <summary>The text waiting for a free message popup, or null.</summary>
    public string? WaitingText => _waitingText;

    /// <summary>Takes the outcome of one save, in the order the saves finished (null: it succeeded).</summary>
    public void Report(SaveFailure? failure)
    {
        if (failure == null)
        {
            // Saving works again: what was not shown yet no longer holds.
            _told = false;
            _waitingText = null;
            return;
        }
        if (_told) return;
        _told = true;
        _waitingText = failure.MessageText;
    }

    /// <summary>Once a frame: shows the waiting text when a message popup is there and has been free for a moment.</summary>
    public void Update(IMessagePopupHook? popup)
    {
        if (_waitingText == null) return;
        if (popup == null || popup.IsPop())
        {
            _freeFrames = 0;
            return;
        }
        if (++_freeFrames < t_freeFramesBeforeShowing) return;
        popup.PopOkMessage(_waitingText, 0);
        _waitingText = null;
        _freeFrames = 0;
    }
}
