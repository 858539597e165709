using System.Collections;
using System.Numerics;
using Hoshizora.Game.Core;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// The modal message box: a text and either OK or Yes/No. A routine yields <see cref="Open"/> and gets the answer;
/// other callers <see cref="Pop"/>, poll <see cref="Popup{T,TView}.IsPop"/> and read <see cref="GetResult"/> once it turns false.
/// </summary>
public sealed class MessagePopup : Popup<MessagePopup, MessagePopupView>, IMessagePopupHook
{
    /// <summary>The panel's height for one line of text, and what each further line adds.</summary>
    public const int t_baseHeight = 520;
    public const int t_oneLineHeight = 48;

    PopButtonType _currentPopButtonType;
    PopResult _currentResult = PopResult.OK;

    protected override void BindButtons(MessagePopupView view)
    {
        view.OK.Clicked += ButtonPushOK;
        view.Yes.Clicked += ButtonPushYES;
        view.No.Clicked += ButtonPushNO;
    }

    public void Pop(string text, PopButtonType type, float popWaitTime)
    {
        _currentPopButtonType = type;
        var panel = View.Panel;
        panel.SizeDelta = new Vector2(panel.SizeDelta.X, t_baseHeight + CountChar(text, "\n") * t_oneLineHeight);
        View.Text.Text = text;
        SetButtonActive(type);
        QueueOpen(popWaitTime);
    }

    public void PopOkMessage(string text, float popWaitTime) => Pop(text, PopButtonType.OK, popWaitTime);

    /// <summary>Shows the message, waits until it has closed and hands over how it was answered.</summary>
    public IEnumerator Open(string text, PopButtonType type, Action<PopResult>? answered = null)
    {
        Pop(text, type, 0);
        yield return UntilClosed();
        answered?.Invoke(_currentResult);
    }

    public PopResult GetResult() => _currentResult;

    public override void ForceClose()
    {
        _currentResult = _currentPopButtonType == PopButtonType.OK ? PopResult.OK : PopResult.No;
        ClosePop(true);
    }

    public static int CountChar(string str, string c) => str.Length - str.Replace(c, "").Length;

    public void ButtonPushOK() => Answer(PopResult.OK, View.OK, UiSound.Select);

    public void ButtonPushYES() => Answer(PopResult.Yes, View.Yes, UiSound.Select);

    public void ButtonPushNO() => Answer(PopResult.No, View.No, null);

    // No closes with the closing sound; OK and Yes with the choosing one.
    void Answer(PopResult result, Button button, Action<Runtime>? sound)
    {
        if (!IsOpen) return;
        _currentResult = result;
        sound?.Invoke(Runtime);
        CloseBy(button, playSe: sound == null);
    }

    // All three go off first, so a button shown again starts afresh.
    void SetButtonActive(PopButtonType type)
    {
        View.OK.Owner.SetActive(false);
        View.Yes.Owner.SetActive(false);
        View.No.Owner.SetActive(false);
        if (type == PopButtonType.YesNo)
        {
            View.Yes.Owner.SetActive(true);
            View.No.Owner.SetActive(true);
        }
        else View.OK.Owner.SetActive(true);
    }

    /// <summary>Escape answers No (or OK on a message), Enter answers Yes or OK.</summary>
    protected override Button? KeyButton(Key key) =>
        _currentPopButtonType == PopButtonType.OK ? View.OK : key == Key.Enter ? View.Yes : View.No;
}
