/*
 * Turns the screen's safe area into anchor fractions at each update, so the rectangle follows a
 * change of either.
 */
using System.Numerics;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>Fits its rectangle to the screen's safe area.</summary>
public sealed class AdjustSafeArea : Component
{
    protected override void Update(float dt)
    {
        var screen = Runtime.Services.Screen;
        float w = screen.Width, h = screen.Height;
        // A screen without a size would divide by zero below.
        if (w <= 0 || h <= 0) return;
        var a = screen.SafeArea;
        Owner.AnchorMin = new Vector2(a.X / w, a.Y / h);
        Owner.AnchorMax = new Vector2((a.X + a.Width) / w, (a.Y + a.Height) / h);
    }
}
