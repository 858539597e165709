/*
 * Checks when a component's callbacks run and when its routines resume. LifeProbe writes each
 * callback into Events, so the tests compare whole lists, which catches a wrong order as well as a
 * missing or doubled call. Frames moves the runtime on by 1/60 s at a time, while Tick takes a
 * step of its own.
 */
using Hoshizora.Platform.Core;

namespace Hoshizora.Tests.Engine;

public sealed class ComponentLifeTests
{
    [Fact]
    public void A_component_wakes_enables_starts_then_ticks_and_is_destroyed_at_the_end_of_the_frame()
    {
        using var rt = EngineFixture.NewRuntime();
        var probe = rt.CreateObject("A").AddComponent<LifeProbe>();
        Assert.Equal(new[] { "awake", "enable" }, probe.Events);

        rt.Frames(2);
        Assert.Equal(new[] { "awake", "enable", "start", "update", "update" }, probe.Events);

        // Destroying works in two stages: the component is marked and no longer found at once,
        // while its disable and destroy callbacks wait for the next frame, in which it gets no
        // further update.
        probe.Destroy();
        Assert.True(probe.IsDestroyed);
        Assert.DoesNotContain("destroy", probe.Events);
        Assert.Null(rt.FindComponent<LifeProbe>());

        rt.Frames(1);
        Assert.Equal(new[] { "awake", "enable", "start", "update", "update", "disable", "destroy" }, probe.Events);
        Assert.Empty(probe.Owner.Components);
    }

    [Fact]
    public void Components_built_together_wake_only_when_the_whole_unit_exists()
    {
        using var rt = EngineFixture.NewRuntime();
        LifeProbe? seenByFirst = null;
        // Build holds back Awake until the function returns. Otherwise PeerFinder would look for
        // its peer before the child had been created and find null.
        rt.Build(() =>
        {
            var o = rt.CreateObject("Unit");
            o.AddComponent<PeerFinder>(f => f.Found = p => seenByFirst = p);
            return o.AddChild("Child").AddComponent<LifeProbe>(p => p.Tag = "-configured");
        });
        Assert.NotNull(seenByFirst);
        Assert.Equal("awake-configured", seenByFirst!.Events[0]);
    }

    sealed class PeerFinder : Component
    {
        public Action<LifeProbe?> Found = _ => { };
        protected override void Awake() => Found(Owner.GetComponentInChildren<LifeProbe>());
    }

    [Fact]
    public void Hiding_an_object_stops_its_ticks_and_disables_the_components_below_it()
    {
        using var rt = EngineFixture.NewRuntime();
        var parent = rt.CreateObject("P");
        var probe = parent.AddChild("C").AddComponent<LifeProbe>();
        rt.Frames(1);
        parent.SetActive(false);
        rt.Frames(3);
        parent.SetActive(true);
        rt.Frames(1);
        // Showing the object again enables the component but neither wakes nor starts it a second
        // time, and the three hidden frames leave no update.
        Assert.Equal(new[] { "awake", "enable", "start", "update", "disable", "enable", "update" }, probe.Events);
    }

    [Fact]
    public void The_step_is_capped_so_a_stalled_window_does_not_starve_the_game_in_one_frame()
    {
        using var rt = EngineFixture.NewRuntime();
        // A 5 s stall counts as a third of a second.
        rt.Tick(5f);
        Assert.Equal(1f / 3f, rt.DeltaTime, 5);
    }

    [Fact]
    public void Routines_wait_for_frames_seconds_and_conditions_and_stop_with_their_owner()
    {
        using var rt = EngineFixture.NewRuntime();
        var owner = rt.CreateObject("R").AddComponent<LifeProbe>();
        var log = new List<string>();
        bool gate = false;
        IEnumerator<object?> Body()
        {
            log.Add("begin");
            yield return null;
            log.Add("frame");
            yield return Wait.Seconds(0.5f);
            log.Add("seconds");
            yield return Wait.Until(() => gate);
            log.Add("gate");
            yield return null;
            log.Add("never");
        }
        // The body runs up to its first yield during this call, before any frame.
        var r = owner.StartRoutine(Body());
        Assert.Equal(new[] { "begin" }, log);
        rt.Frames(1);
        Assert.Equal(new[] { "begin", "frame" }, log);
        // The half second is 30 frames. 29 must not be enough, and the two after them leave one
        // spare for rounding.
        rt.Frames(29);
        Assert.DoesNotContain("seconds", log);
        rt.Frames(2);
        Assert.Contains("seconds", log);
        gate = true;
        rt.Frames(1);
        Assert.Contains("gate", log);
        // The routine is waiting at its last yield, one frame from "never", when its owner goes.
        owner.Destroy();
        rt.Frames(2);
        Assert.DoesNotContain("never", log);
        Assert.False(r.IsRunning);
    }
}
