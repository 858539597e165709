/*
 * Checks the floating numbers, the manager that pools them, the gauge, and the helpers that turn
 * values into digits or text. Tests that need objects build them in an in-memory Runtime, start a
 * number or set a gauge, and then call Tick by hand, so a duration becomes a count of Frame steps.
 * They then read internal state such as _step, _state and _offsetPos, or the resulting positions
 * and texts. The pure helpers are called directly, without a tick.
 */
using System.Numerics;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;
using Anim = Hoshizora.Game.Ui.DrawNumber.AnimationType;
using Sign = Hoshizora.Game.Ui.DrawNumber.SignType;

namespace Hoshizora.Tests.Ui;

public sealed class SpriteNumberTests : IDisposable
{
    const float Frame = 1 / 60f;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own
    /// runtime and nothing built or ticked in one reaches the next.
    /// </summary>
    readonly Runtime _rt = new(DeviceServices.InMemory(seed: 1)) { ThrowOnComponentError = true };

    public void Dispose() => _rt.Dispose();

    DrawNumber NewNumber() => _rt.Build(() => _rt.CreateObject("Number").AddComponent<DrawNumber>());

    /// <summary>
    /// Reads the offsets the elements are laid out at, not their animated positions, so it can be
    /// used right after StartNumber with no tick. The count must not go past the filled slots,
    /// since a null slot throws here.
    /// </summary>
    static float[] Places(DrawNumber n, int count) =>
        Enumerable.Range(0, count).Select(i => n.Digits[i]!._offsetPos.X).ToArray();

    /// <summary>
    /// The digits of -45 carry no sign. long.MinValue is the edge case, because its absolute value
    /// does not fit in a long and plain negation would overflow.
    /// </summary>
    [Theory]
    [InlineData(0L, new long[] { 0 })]
    [InlineData(9L, new long[] { 9 })]
    [InlineData(123L, new long[] { 3, 2, 1 })]
    [InlineData(-45L, new long[] { 5, 4 })]
    [InlineData(long.MinValue, new long[] { 8, 0, 8, 5, 7, 7, 4, 5, 8, 6, 3, 0, 2, 7, 3, 3, 2, 2, 9 })]
    public void Digits_come_least_significant_first(long num, long[] digits) =>
        Assert.Equal(digits, DrawNumber.IntToArray(num));

    /// <summary>
    /// Digits stand 48 apart around 0, ones first and rightmost, so 123 gives 48, 0, -48. The sign
    /// takes the slot after the last digit: Plus and Minus stand 96 left of the leading digit (-48
    /// - 96 = -144), while Combo stands to the right at 144. Sign.None adds no element.
    /// </summary>
    [Theory]
    [InlineData(123L, Sign.Plus, new float[] { 48, 0, -48, -144 })]
    [InlineData(123L, Sign.None, new float[] { 48, 0, -48 })]
    [InlineData(7L, Sign.Combo, new float[] { 0, 144 })]
    [InlineData(-50L, Sign.Minus, new float[] { 24, -24, -120 })]
    public void Elements_are_placed_around_the_centre_with_the_sign_beside(long num, Sign sign, float[] xs)
    {
        var n = NewNumber();
        n.StartNumber(num, Anim.Pop, 1.5f, sign);
        Assert.Equal(xs, Places(n, xs.Length));
        // Slots past the expected elements may be null or hold a controller, but a controller
        // there must be idle, or a stray digit would show.
        Assert.All(n.Digits.Skip(xs.Length).Where(c => c != null), c => Assert.Equal(DrawNumber.NumController.State.Idle, c!._state));
    }

    /// <summary>
    /// The checks fall after 1, 5, 11 and 16 ticks. A sixth of a second is 10 ticks, so at 11 the
    /// ones digit is done while the tens digit, which had not begun at the first tick, is still
    /// moving.
    /// </summary>
    [Fact]
    public void Right_pop_starts_each_element_later_and_rests_a_sixth_of_a_second_after_its_own_start()
    {
        var n = NewNumber();
        n.StartNumber(45, Anim.RightPop, 1.5f, Sign.None);
        var ones = n.Digits[0]!;
        var tens = n.Digits[1]!;
        _rt.Tick(Frame);
        Assert.Equal(1, ones._step);
        Assert.Equal(0, tens._step);
        for (int i = 0; i < 4; i++) _rt.Tick(Frame);      // 0.083 s: the tens digit has begun
        Assert.Equal(1, tens._step);
        for (int i = 0; i < 6; i++) _rt.Tick(Frame);      // 0.183 s: the ones digit has landed
        Assert.Equal(2, ones._step);
        Assert.Equal(1, tens._step);
        for (int i = 0; i < 5; i++) _rt.Tick(Frame);      // 0.267 s: both have landed at their own size
        Assert.Equal(2, tens._step);
        Assert.Equal(Vector2.One, tens.LocalScale);
        Assert.Equal(new Vector2(-24, 0), tens.AnchoredPosition);
    }

    [Fact]
    public void A_number_ends_half_a_second_after_its_draw_time_and_rises_as_it_fades()
    {
        var n = NewNumber();
        n.StartNumber(3, Anim.Pop, 1.5f, Sign.None);
        int frames = 0;
        float lastY = 0;
        // The frame limit keeps the test from hanging if the number never destroys itself; the
        // range check on frames then fails instead.
        while (!n.Owner.IsDestroyed && frames < 1000)
        {
            _rt.Tick(Frame);
            frames++;
            // The tick just made may have destroyed the number, so the digit is read only while
            // its owner lives; lastY thus keeps the last height seen before the end.
            if (n.CurrentState == DrawNumber.State.Out && !n.Owner.IsDestroyed)
            {
                var y = n.Digits[0]!.AnchoredPosition.Y;
                Assert.True(y <= lastY, "the digit must rise (the canvas runs down)");
                lastY = y;
            }
        }
        // 1.5 s of drawing plus 0.5 s of fading is 2 s, or 120 ticks; one tick either way allows
        // for rounding in the summed float time.
        Assert.InRange(frames, 119, 121);
        Assert.InRange(lastY, -32f, -28f);
    }

    [Fact]
    public void The_manager_reuses_finished_numbers_instead_of_building_new_ones()
    {
        var parent = _rt.CreateObject("Target");
        int built = 0;
        var template = new Template("Red", p => { built++; var o = p.AddChild("Num"); o.AddComponent<DrawNumber>(); return o; });
        var mgr = _rt.Build(() => _rt.CreateObject("Effects").AddComponent<NumEffectManager>(m => m.Bind(new Template?[] { template, null, null })));

        // The offset's Y points up while the canvas runs down, so 100 becomes -100 in the anchored
        // position.
        var first = mgr.Set(12, NumEffectManager.NumType.CommonRed, Anim.Pop, parent, new Vector3(0, 100, 0), 0.1f, Sign.Plus)!;
        Assert.Equal(new Vector2(0, -100), first.Owner.AnchoredPosition);
        // The number lasts 0.1 s plus the half-second fade, 36 ticks, so 60 ticks are enough to
        // end it.
        for (int i = 0; i < 60; i++) _rt.Tick(Frame);
        // Unlike a number started on its own, one handed out by the manager outlives its fade and
        // waits in the pool of its type.
        Assert.False(first.Owner.IsDestroyed);
        Assert.Equal(1, mgr.PooledCount(NumEffectManager.NumType.CommonRed));

        var again = mgr.Set(7, NumEffectManager.NumType.CommonRed, Anim.Pop, parent, Vector3.Zero, 1f, Sign.None);
        Assert.Same(first, again);
        Assert.Equal(1, built);
        Assert.Same(parent, again!.Owner.Parent);
        // Only the red slot was bound to a template, so asking for blue yields null rather than an
        // exception.
        Assert.Null(mgr.Set(7, NumEffectManager.NumType.CommonBlue, Anim.Pop, parent, Vector3.Zero, 1f, Sign.None));
    }

    [Fact]
    public void A_number_destroyed_early_by_its_caller_is_not_handed_out_again()
    {
        var parent = _rt.CreateObject("Target");
        var template = new Template("Combo", p => { var o = p.AddChild("Num"); o.AddComponent<DrawNumber>(); return o; });
        var mgr = _rt.Build(() => _rt.CreateObject("Effects").AddComponent<NumEffectManager>(m => m.Bind(new Template?[] { null, null, template })));
        var combo = mgr.Set(2, NumEffectManager.NumType.Combo, Anim.Pop, parent, Vector3.Zero, 5f, Sign.Combo)!;
        // With a draw time of 5 s the number cannot have finished by itself after one tick, so
        // only this call ends it.
        combo.Owner.Destroy();
        _rt.Tick(Frame);
        var next = mgr.Set(3, NumEffectManager.NumType.Combo, Anim.Pop, parent, Vector3.Zero, 5f, Sign.Combo)!;
        Assert.NotSame(combo, next);
        Assert.False(next.Owner.IsDestroyed);
    }

    /// <summary>
    /// The width is 400 * value / max, as in 400 * 30 / 120 = 100, and a max of 0 gives the full
    /// 400. The text rounds 29.6 to 30 while the bar keeps the fraction. The row with 100000000
    /// expects half-width text although zenkaku is true.
    /// </summary>
    [Theory]
    [InlineData(30, 120, Gauge.TextType.Slash, false, 100f, "30/120")]
    [InlineData(30, 120, Gauge.TextType.Slash, true, 100f, "３０／１２０")]
    [InlineData(29.6, 120, Gauge.TextType.Simple, true, 98.666664f, "３０")]
    [InlineData(5, 100000000, Gauge.TextType.Slash, true, 0.00002f, "5/100000000")]
    [InlineData(50, 0, Gauge.TextType.Slash, false, 400f, "50/0")]
    public void Gauge_draws_its_bar_and_text(double value, double max, Gauge.TextType type, bool zenkaku, float width, string text)
    {
        var gauge = _rt.Build(() =>
        {
            var root = _rt.CreateObject("Gauge");
            var bar = root.AddChild("Bar");
            bar.SizeDelta = new Vector2(400, 40);
            var label = root.AddChild("Text").AddComponent<Hoshizora.Platform.Ui.Label>();
            return root.AddComponent<Gauge>(g => g.Bind(new GaugeView(bar, label, type, zenkaku)));
        });
        gauge.SetParam(value, max);
        _rt.Tick(Frame);
        Assert.Equal(width, gauge.Bar!.SizeDelta.X, 3);
        Assert.Equal(text, gauge.Text!.Text);
    }

    /// <summary>
    /// The halves catch a rounding rule that differs from the format's: 2.5 is written as 3, where
    /// rounding to even would give 2. The values around 1e15 straddle the 15 significant digits
    /// that a custom format keeps for a double.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.4)]
    [InlineData(0.5)]
    [InlineData(2.5)]
    [InlineData(1.5)]
    [InlineData(123456.5)]
    [InlineData(999_999_999_999_999.0)]
    [InlineData(1e15)]
    [InlineData(12_345_678_901_234_567.0)]
    [InlineData(1e300)]
    [InlineData(double.MaxValue)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NaN)]
    public void A_gauge_writes_its_figures_as_the_doubles_own_whole_number_format_does(double size)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        // Negating also covers negative zero and small negatives that round to it.
        foreach (var value in new[] { size, -size })
        {
            string whole = value.ToString("0", inv);
            Assert.Equal(whole, Gauge.GetText(value, 0, Gauge.TextType.Simple, zenkaku: false));
            Assert.Equal(whole + "/" + whole, Gauge.GetText(value, value, Gauge.TextType.Slash, zenkaku: false));
            Assert.Equal(StringWidthConverter.ConvertToFullWidthNum(whole + "/9"), Gauge.GetText(value, 9, Gauge.TextType.Slash, zenkaku: true));
        }
    }

    [Theory]
    [InlineData(1070f, 900f, 99_999_999L, Sign.None)]
    [InlineData(10f, 900f, 99_999_999L, Sign.Minus)]
    [InlineData(540f, 5f, 123L, Sign.Plus)]
    [InlineData(1075f, 1915f, 7L, Sign.Combo)]
    public void A_number_near_the_screen_edge_is_moved_in_until_all_of_it_shows(float x, float y, long num, Sign sign)
    {
        var parent = _rt.Build(() => _rt.CreateObject("Target").SetRect(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(x, y), Vector2.Zero));
        parent.LocalScale = new Vector2(0.5f);
        var template = new Template("Red", p => { var o = p.AddChild("Num"); o.AddComponent<DrawNumber>(); return o; });
        var mgr = _rt.Build(() => _rt.CreateObject("Effects").AddComponent<NumEffectManager>(m => m.Bind(new Template?[] { template, null, null })));
        _rt.Tick(Frame);

        var number = mgr.Set(num, NumEffectManager.NumType.CommonRed, Anim.Pop, parent, Vector3.Zero, 1.5f, sign)!;
        number.SetScale(new Vector3(2.5f));
        // The scale has to be set first, because the room the number needs on the canvas depends
        // on it.
        NumberPlacement.KeepOnCanvas(number, num, sign);
        for (int i = 0; i < 20; i++) _rt.Tick(Frame);

        // Inactive children are left out, as they are not drawn. Both edges are checked on each
        // axis, so an element wider than the canvas would fail too.
        foreach (var element in number.Owner.Children.Where(c => c.ActiveSelf))
        {
            var b = element.CanvasBounds();
            Assert.InRange(b.X, 0, Runtime.CanvasWidth);
            Assert.InRange(b.Right, 0, Runtime.CanvasWidth);
            Assert.InRange(b.Y, 0, Runtime.CanvasHeight);
            Assert.InRange(b.Bottom, 0, Runtime.CanvasHeight);
        }
    }
}
