/*
 * Builds the focus ring as a scene-surviving root with one child that holds the picture, and
 * returns the component already bound to a view of that picture and its measurements.
 */
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The keyboard's focus ring: a root of its own above every screen and overlay, below the fade.</summary>
public static class FocusRingLayout
{
    public const int LayerOrder = MySceneManager.CoverOrder - 100;

    public static FocusRing Add(Runtime rt)
    {
        var root = rt.CreateObject("FocusRing");
        root.SurvivesSceneChange = true;
        root.Place(Anchor.Stretch);
        root.AddComponent<DrawLayer>(l => l.Order = LayerOrder);
        var ring = root.AddChild("Ring");
        var image = ring.AddImage(FocusRingArt.Ring.Picture, slice: FocusRingArt.Ring.Border);
        // Only the child starts hidden; the root, which carries the FocusRing component, is left
        // active.
        ring.SetActive(false);
        var view = new FocusRingView(image, FocusRingArt.Outset, FocusRingArt.BandRadius, FocusRingArt.Border);
        return root.AddComponent<FocusRing>(f => f.Bind(view));
    }
}
