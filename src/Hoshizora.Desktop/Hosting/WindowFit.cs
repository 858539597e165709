namespace Hoshizora.Desktop.Hosting;

/// <summary>Where the window goes: a first start's size for a display, and whether a remembered place still fits.</summary>
public static class WindowFit
{
    /// <summary>The first window takes at most this share of the display's usable height (and width).</summary>
    public const float ShareOfDisplay = 0.9f;

    /// <summary>A remembered window must show at least this much of itself on a display to be put back there.</summary>
    const int MinVisible = 64;

    /// <summary>The largest 9:16 window within the share of the usable area, centred in it.</summary>
    public static PixelRect FirstWindow(PixelRect usable)
    {
        int h = (int)(usable.Height * ShareOfDisplay);
        int w = (int)MathF.Round(h * 9f / 16f);
        int maxW = (int)(usable.Width * ShareOfDisplay);
        if (w > maxW) { w = maxW; h = (int)MathF.Round(w * 16f / 9f); }
        w = Math.Max(w, 1);
        h = Math.Max(h, 1);
        return new PixelRect(usable.X + (usable.Width - w) / 2, usable.Y + (usable.Height - h) / 2, w, h);
    }

    /// <summary>
    /// The remembered window, shrunk to fit the display it is mostly on, when a display still shows
    /// enough of it; null when none does (its display was unplugged or rearranged).
    /// </summary>
    public static PixelRect? Restore(PixelRect saved, IReadOnlyList<DisplayArea> displays)
    {
        DisplayArea? best = null;
        int bestOverlap = 0;
        foreach (var d in displays)
        {
            int overlap = saved.OverlapArea(d.Usable);
            if (overlap > bestOverlap) { best = d; bestOverlap = overlap; }
        }
        if (best is not { } display) return null;
        var usable = display.Usable;
        int w = Math.Min(saved.Width, usable.Width), h = Math.Min(saved.Height, usable.Height);
        // The top edge carries the title bar: it must be on the display, or the player cannot move the window.
        int x = Math.Clamp(saved.X, usable.X, usable.Right - w), y = Math.Clamp(saved.Y, usable.Y, usable.Bottom - h);
        var placed = new PixelRect(x, y, w, h);
        int visible = saved.OverlapArea(usable);
        return visible >= MinVisible * MinVisible || (saved.Width * saved.Height > 0 && visible * 4 >= saved.Width * saved.Height) ? placed : null;
    }
}
