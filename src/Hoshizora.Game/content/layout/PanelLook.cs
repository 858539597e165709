using Hoshizora.Game.Content.Art.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>A stretchable plate: its panel art, whether it takes the touches on it, and how large its corners are drawn.</summary>
public readonly record struct PanelLook(UiSprite Sprite, bool Raycast = false, float SliceScale = 1f);

/// <summary>The plates our screens use, by what they are for.</summary>
public static class PanelLooks
{
    /// <summary>The cream popup panel, which takes the touches on it so nothing behind it is pressed.</summary>
    public static PanelLook Popup => new(Panels.Popup, Raycast: true);

    /// <summary>The cream panel as a frame or a page that lets touches through.</summary>
    public static PanelLook Page => new(Panels.Popup);

    /// <summary>The dark plate on the night sky (money, status, captions).</summary>
    public static PanelLook Info => new(Panels.Info);

    /// <summary>A list row's plate.</summary>
    public static PanelLook ListRow => new(Panels.ListRow);

    /// <summary>A list row's plate that takes the touches on it (a row that toggles, a text field).</summary>
    public static PanelLook TouchRow => new(Panels.ListRow, Raycast: true);
}
