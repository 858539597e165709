using Hoshizora.Game.Core;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.Services;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// Asks the player for a review: now (opens the game's web page), not now, or never. Its words and
/// buttons come with its template; "now" and "never" end the asking for good.
/// </summary>
public sealed class ReviewPopup : FixedPopup<ReviewPopup>, IReviewPopupHook
{
    public Button? _buttonReviewSuru;
    public Button? _buttonReviewImahaSinai;
    public Button? _buttonReviewSinai;

    protected override Button? EscapeButton => _buttonReviewImahaSinai;
    protected override Button? EnterButton => _buttonReviewSuru;

    protected override void BindButtons()
    {
        if (_buttonReviewSuru != null) _buttonReviewSuru.Clicked += ButtonPushReviewSuru;
        if (_buttonReviewImahaSinai != null) _buttonReviewImahaSinai.Clicked += ButtonPushReviewImahaSinai;
        if (_buttonReviewSinai != null) _buttonReviewSinai.Clicked += ButtonPushReviewSinai;
    }

    public void ButtonPushReviewSuru()
    {
        if (_currentMode != PopMode.Main) return;
        UiSound.Select();
        BrowserPage.Open(Runtime, PostManager.AppAddress(Runtime));
        SetReviewEnd();
        ClosePop(false);
    }

    public void ButtonPushReviewImahaSinai()
    {
        if (_currentMode != PopMode.Main) return;
        UiSound.Select();
        ClosePop(false);
    }

    public void ButtonPushReviewSinai()
    {
        if (_currentMode != PopMode.Main) return;
        UiSound.Select();
        SetReviewEnd();
        ClosePop(false);
    }

    static void SetReviewEnd()
    {
        if (GlobalDataManager.Instance is { } global) global.ReviewEnd = true;
    }
}
