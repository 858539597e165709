using Hoshizora.Game.Core;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// Asks the player for a review: now (opens the game's web page), not now, or never. Its words and
/// buttons come with its template; "now" and "never" end the asking for good.
/// </summary>
public sealed class ReviewPopup : Popup<ReviewPopup, ReviewPopupView>, IReviewPopupHook
{
    protected override void BindButtons(ReviewPopupView view)
    {
        view.ReviewSuru.Clicked += ButtonPushReviewSuru;
        view.ReviewImahaSinai.Clicked += ButtonPushReviewImahaSinai;
        view.ReviewSinai.Clicked += ButtonPushReviewSinai;
    }

    /// <summary>Opens once no modal overlay is up.</summary>
    public void Pop() => QueueOpen();

    public void ButtonPushReviewSuru()
    {
        if (!IsOpen) return;
        UiSound.Select(Runtime);
        BrowserPage.Open(Runtime, GamePage.Address(Runtime));
        SetReviewEnd();
        CloseBy(View.ReviewSuru, playSe: false);
    }

    public void ButtonPushReviewImahaSinai()
    {
        if (!IsOpen) return;
        UiSound.Select(Runtime);
        CloseBy(View.ReviewImahaSinai, playSe: false);
    }

    public void ButtonPushReviewSinai()
    {
        if (!IsOpen) return;
        UiSound.Select(Runtime);
        SetReviewEnd();
        CloseBy(View.ReviewSinai, playSe: false);
    }

    void SetReviewEnd()
    {
        if (Runtime.Need<GlobalDataManager>() is { } global) global.ReviewEnd = true;
    }

    /// <summary>Escape answers "not now", Enter "review now".</summary>
    protected override Button? KeyButton(Key key) => key == Key.Enter ? View.ReviewSuru : View.ReviewImahaSinai;
}
