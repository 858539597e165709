using Hoshizora.Desktop.Rendering;
using Microsoft.Xna.Framework;
using Decision = Hoshizora.Desktop.Rendering.StillChoice.Decision;

namespace Hoshizora.Desktop.Tests.Rendering;

/// <summary>
/// Which sprites the still layer holds: only unchanged ones, and never one that a moving sprite
/// drawn before it reaches under, so the layer and what is drawn over it make the same picture.
/// </summary>
public sealed class StillChoiceTests
{
    static readonly StillSetting t_window = new(540, 960, 0.5f, Point.Zero, Color.Black, 0);

    readonly StillChoice _choice = new();
    bool[] _held = new bool[16];

    // Sprites of a texture-less test: only their places and colours tell them apart.
    static QueuedSprite At(float x, float y, float size = 20, Color? color = null) =>
        new(null!, new Vector2(x, y), new Rectangle(0, 0, 10, 10), color ?? Color.White, 0, new Vector2(size / 10), false, false, default);

    List<QueuedSprite> _previous = [];

    Decision Frame(StillSetting setting, params QueuedSprite[] sprites)
    {
        List<QueuedSprite> frame = [.. sprites];
        var decision = _choice.Next(frame, _previous, _held, setting);
        _previous = frame;
        return decision;
    }

    Decision Frame(params QueuedSprite[] sprites) => Frame(t_window, sprites);

    bool[] Held(int count) => _held[..count];

    [Fact]
    public void A_still_screen_is_drawn_whole_once_then_kept_and_copied()
    {
        QueuedSprite[] screen = [At(0, 0, 2000), At(100, 100), At(300, 300)];
        Assert.Equal(Decision.DrawWhole, Frame(screen));
        Assert.Equal(Decision.DrawLayer, Frame(screen));
        Assert.Equal([true, true, true], Held(3));
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(Decision.CopyLayer, Frame(screen));
            Assert.Equal([true, true, true], Held(3));
        }
        Assert.Equal(3, _choice.HeldCount);
    }

    [Fact]
    public void A_held_sprite_never_comes_after_a_moving_one_it_overlaps()
    {
        // Backdrop, a bobbing enemy, a label over the enemy, a button far from it.
        var backdrop = At(0, 0, 2000);
        var label = At(110, 110);
        var button = At(800, 1600);
        Frame(backdrop, At(100, 100, 30), label, button);
        Assert.Equal(Decision.DrawLayer, Frame(backdrop, At(100, 102, 30), label, button));
        Assert.Equal([true, false, false, true], Held(4));
        // The enemy moves on; the layer stays as long as it never reaches under the button.
        Assert.Equal(Decision.CopyLayer, Frame(backdrop, At(100, 104, 30), label, button));
        Assert.Equal([true, false, false, true], Held(4));
        Assert.Equal(Decision.DrawWhole, Frame(backdrop, At(790, 1590, 30), label, button));
    }

    [Fact]
    public void A_change_to_a_held_sprite_or_the_window_lets_the_layer_go_until_it_settles()
    {
        QueuedSprite[] screen = [At(0, 0, 2000), At(100, 100), At(300, 300)];
        Settle(t_window, screen);

        screen[1] = At(100, 100, color: Color.Red);
        Assert.Equal(Decision.DrawWhole, Frame(screen));
        Settle(t_window, screen);

        Assert.Equal(Decision.DrawWhole, Frame(t_window with { Width = 600 }, screen));
        Settle(t_window with { Width = 600 }, screen);
        Assert.Equal(Decision.DrawWhole, Frame(t_window with { Width = 600, Contents = 1 }, screen));
    }

    /// <summary>The layer is drawn within the next two frames and then kept for a while.</summary>
    void Settle(StillSetting setting, QueuedSprite[] screen)
    {
        Assert.Contains(Decision.DrawLayer, new[] { Frame(setting, screen), Frame(setting, screen) });
        for (int i = 0; i < 20; i++) Assert.Equal(Decision.CopyLayer, Frame(setting, screen));
    }

    [Fact]
    public void Sprites_that_keep_changing_are_drawn_whole_and_tried_less_and_less_often()
    {
        // A blinking label changes every fourth frame: each layer would live only three frames.
        var backdrop = At(0, 0, 2000);
        int layers = 0;
        for (int frame = 0; frame < 400; frame++)
            if (Frame(backdrop, At(200, 200, color: frame / 4 % 2 == 0 ? Color.White : Color.Gray)) == Decision.DrawLayer) layers++;
        Assert.InRange(layers, 1, 20);
    }

    [Fact]
    public void A_layer_takes_in_moving_sprites_once_they_have_come_to_rest()
    {
        // A popup of many sprites bounces in over a kept screen, then stays.
        var screen = new List<QueuedSprite> { At(0, 0, 2000), At(40, 40) };
        Frame([.. screen]);
        Frame([.. screen]);
        _held = new bool[64];
        int layers = 0;
        for (int frame = 0; frame < 200; frame++)
        {
            float rise = Math.Max(0, 30 - frame);
            var popup = Enumerable.Range(0, 30).Select(i => At(200 + i * 20, 800 + rise)).ToArray();
            var decision = Frame([.. screen, .. popup]);
            if (decision == Decision.DrawLayer) layers++;
            Assert.NotEqual(Decision.DrawWhole, decision);
        }
        Assert.Equal(32, _choice.HeldCount);
        Assert.Equal(1, layers);
    }
}
