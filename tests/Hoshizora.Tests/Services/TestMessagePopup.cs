/*
 * Builds a message popup by hand under a given parent: a full-size touch block, a panel with a
 * text and three buttons, and the real MessagePopup controller wired to them.
 */
using Hoshizora.Game.Content.Layout;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Tests.Services;

/// <summary>A plain message popup with the real controller, for scenes that need one to report to.</summary>
static class TestMessagePopup
{
    public static SceneObject Build(SceneObject parent)
    {
        var root = parent.AddFull("Popup");
        var block = root.AddFull("RayBlock");
        block.AddComponent<TouchBlocker>();
        var panel = root.Add("PopupBase", Anchor.Center, 0, 0, 800, 520);
        panel.AddImage(null, Color.White, raycast: true);
        var text = panel.Add("Text", Anchor.Stretch, 0, 0, -40, -200).AddLabel("", 40, Color.Black);
        // OK is centred and 300 wide, so it overlaps Yes and No, which sit 180 to either side; the
        // layout suits showing either OK or the pair.
        var ok = panel.Add("OK", Anchor.Bottom, 0, -40, 300, 110).AddButton(null, "OK");
        var yes = panel.Add("Yes", Anchor.Bottom, -180, -40, 300, 110).AddButton(null, "はい");
        var no = panel.Add("No", Anchor.Bottom, 180, -40, 300, 110).AddButton(null, "いいえ");
        PopupBounce.AddTo(panel);
        root.AddComponent<BasicAnimationController>();
        // The controller gets its references in this callback, so the parts must be created before
        // it is added.
        root.AddComponent<MessagePopup>(p =>
        {
            p._popupBase = panel; p._popupText = text; p._rayBlock = block;
            p._buttonOK = ok; p._buttonYES = yes; p._buttonNO = no;
        });
        return root;
    }
}
