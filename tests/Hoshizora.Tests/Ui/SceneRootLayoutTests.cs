using System.Numerics;
using Hoshizora.Game.Core;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;

namespace Hoshizora.Tests.Ui;

public sealed class SceneRootLayoutTests
{
    [Fact]
    public void One_call_gives_a_scene_its_popups_in_drawing_order_and_its_effect_layer()
    {
        using var s = new PopupScene();
        var root = SceneRoot.Instance!;
        Assert.Equal(new[] { "OptionsPopup", "ScrollPopup", "MessagePopup" }, root.View!.PopupRoot.Children.Select(c => c.Name));
        Assert.Equal("EffectLayer", Assert.Single(root.ParticleRoot!.Children).Name);
        Assert.NotNull(ParticleManager.Instance);
        Assert.NotNull(NumEffectManager.Instance);
        Assert.Equal(ParticleManager.t_maxPaperParticle, ParticleManager.Instance!.PaperParticles.Count);
        Assert.All(new[] { s.Message.View.Panel, s.List.View.Panel, s.Options.View.Panel }, p => Assert.False(p.ActiveSelf));
    }

    static long AllocatedOver(PopupScene s, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Tick(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // The least of three stretches: once, on a loaded machine, the still scene alone allocated a few
    // hundred bytes in one stretch; a frame that steadily allocates shows in all three.
    static long LeastAllocatedOver(PopupScene s, int frames) =>
        Math.Min(AllocatedOver(s, frames), Math.Min(AllocatedOver(s, frames), AllocatedOver(s, frames)));

    // The engine's own frame is the baseline: the same managers and popups, nothing moving.
    static long StillBaseline(int frames)
    {
        using var still = new PopupScene();
        still.Tick(100);
        return LeastAllocatedOver(still, frames);
    }

    // A scene with the effect managers and a gauge, and the object numbers pop over.
    static (PopupScene Scene, SceneObject Target, Gauge Gauge) SceneWithGauge()
    {
        var s = new PopupScene(extra: root =>
        {
            var g = root.AddChild("Gauge");
            var bar = g.AddChild("Bar");
            bar.SizeDelta = new Vector2(400, 40);
            g.AddComponent<Gauge>(x => x.Bind(new GaugeView(bar, g.AddChild("Text").AddComponent<Hoshizora.Platform.Ui.Label>(), Zenkaku: true)));
        });
        var target = s.Rt.Find("Scene")!;
        return (s, target, target.GetComponentInChildren<Gauge>()!);
    }

    [Fact]
    public void Popping_numbers_and_a_moving_gauge_add_no_garbage_to_a_frame()
    {
        long baseline = StillBaseline(40);

        var (s, target, gauge) = SceneWithGauge();
        using var _ = s;
        var numbers = NumEffectManager.Instance!;
        for (int i = 0; i < 3; i++)
        {
            numbers.Set(123, NumEffectManager.NumType.CommonRed, DrawNumber.AnimationType.RightPop, target, Vector3.Zero, 0.2f, DrawNumber.SignType.Plus);
            s.Tick(60);
        }
        var n = numbers.Set(4567, NumEffectManager.NumType.CommonRed, DrawNumber.AnimationType.RightPop, target, Vector3.Zero, 3f, DrawNumber.SignType.Plus)!;
        s.Tick(2);
        gauge.SetParam(30, 120);                   // a changed value builds its text once
        s.Tick(2);
        Assert.Equal(baseline, LeastAllocatedOver(s, 40));
        Assert.True(n.IsRunning);
        Assert.Equal("３０／１２０", gauge.Text!.Text);
    }

    [Fact]
    public void A_hit_that_pops_a_pooled_number_and_changes_the_gauge_adds_no_garbage()
    {
        long baseline = StillBaseline(60);

        var (s, target, gauge) = SceneWithGauge();
        using var _ = s;
        var numbers = NumEffectManager.Instance!;
        int hp = 900;
        // Each stretch is one hit: a number handed out again from the pool and a new figure on the gauge.
        long Hit()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            numbers.Set(hp, NumEffectManager.NumType.CommonRed, DrawNumber.AnimationType.RightPop, target, Vector3.Zero, 0.2f, DrawNumber.SignType.None);
            gauge.SetParam(hp -= 37, 900);
            s.Tick(60);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Hit();
        Assert.Equal(1, numbers.PooledCount(NumEffectManager.NumType.CommonRed));
        Assert.Equal(baseline, Math.Min(Hit(), Math.Min(Hit(), Hit())));
        Assert.Equal(1, numbers.PooledCount(NumEffectManager.NumType.CommonRed));
        Assert.Equal("７５２／９００", gauge.Text!.Text);
    }
}
