using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// Escape and Enter for popups. A key presses a popup's button only when a click at the button's
/// centre would reach it, so only the topmost open popup answers and a covered one stays still.
/// </summary>
public static class PopupKeys
{
    /// <summary>True when a click at the button's centre would land on it now.</summary>
    public static bool IsReachable(Button? button) => button != null && button.Runtime.Input.IsReachable(button);

    /// <summary>Presses the button through its own click handlers when it is reachable.</summary>
    public static bool Press(Button? button) => IsReachable(button) && button!.Click();

    /// <summary>
    /// True when the popup's blocker is the topmost one shown, i.e. nothing modal covers it: no touch
    /// blocker and no whole-screen touch target (another popup's backdrop, the fade) is drawn above it.
    /// </summary>
    public static bool IsTopmost(SceneObject? rayBlock)
    {
        if (rayBlock == null || !rayBlock.IsShown) return false;
        var items = rayBlock.Runtime.DrawList.Items;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var it = items[i];
            if (it.Object == rayBlock) return true;
            if (!it.Component.IsActiveAndEnabled || !it.Object.IsShown) continue;
            if (it.Component is TouchBlocker || (it.Component is IPointerTarget { RaycastTarget: true } && CoversCanvas(it.Object))) return false;
        }
        return false;
    }

    static bool CoversCanvas(SceneObject o)
    {
        var b = o.CanvasBounds();
        return b.X <= 0.5f && b.Y <= 0.5f && b.Right >= Runtime.CanvasWidth - 0.5f && b.Bottom >= Runtime.CanvasHeight - 0.5f;
    }
}
