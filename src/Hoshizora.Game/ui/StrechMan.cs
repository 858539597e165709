/*
 * Each update sets the owner's uniform scale from the screen's aspect ratio.
 */
using System.Numerics;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Ui;

/// <summary>Scales its object so a 9:16 layout covers any screen shape.</summary>
public sealed class StrechMan : Component
{
    public static float ScaleFor(float width, float height)
    {
        float r = width / height, k = 9f / 16f;
        // Dividing the larger ratio by the smaller keeps this at 1 or more: 1920 by 1080 gives
        // about 3.16.
        return r > k ? r / k : k / r;
    }

    protected override void Update(float dt)
    {
        var screen = Runtime.Services.Screen;
        if (screen.Height <= 0) return;
        float s = ScaleFor(screen.Width, screen.Height);
        Owner.LocalScale = new Vector2(s, s);
    }
}
