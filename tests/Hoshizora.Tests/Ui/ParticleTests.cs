/*
 * Steps particle emitters, confetti and one-shot effects by hand with fixed frame times, so that
 * timers, pooling and lifetimes can be checked as exact frame counts. Each test builds its objects
 * in an in-memory runtime with a fixed seed, in which component errors are set to throw. Emitters
 * take their look while they are being built, then act on each Tick. The manager tests cover the
 * confetti pool and the placing of effects on a target.
 */
using System.Numerics;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Particles;
using Hoshizora.Platform.Services;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Tests.Ui;

public sealed class ParticleTests : IDisposable
{
    readonly Runtime _rt = new(DeviceServices.InMemory(seed: 3)) { ThrowOnComponentError = true };

    public void Dispose() => _rt.Dispose();

    Particle2D NewEmitter(Action<Particle2D> configure) =>
        _rt.Build(() => _rt.CreateObject("Emitter").AddComponent<Particle2D>(configure));

    /// <summary>
    /// With frames of 0.03 s and a rate of 0.1 s, three frames give 0.09 and the fourth gives 0.12,
    /// which fires. The next shot at frame 8, not 7, shows that the timer restarts from zero:
    /// carrying over the extra 0.02 would reach 0.11 at frame 7.
    /// </summary>
    [Fact]
    public void An_emitter_fires_only_when_its_timer_exceeds_the_rate_and_at_most_once_a_frame()
    {
        var e = NewEmitter(p => { p.Bind(new Particle2DLook { EmitRate = 0.1f, MoveTime = 0 }); p.EnableEmit = true; });
        var emittedAt = new List<int>();
        int last = 0;
        for (int frame = 1; frame <= 16; frame++)
        {
            _rt.Tick(0.03f);
            if (e.AliveCount != last) { emittedAt.Add(frame); last = e.AliveCount; }
        }
        Assert.Equal(new[] { 4, 8, 12, 16 }, emittedAt);

        var fast = NewEmitter(p => { p.Bind(new Particle2DLook { EmitRate = 0.001f, MoveTime = 0 }); p.EnableEmit = true; });
        // One frame spans 300 times the rate, yet one particle comes out; missed emissions are not
        // caught up.
        _rt.Tick(0.3f);
        Assert.Equal(1, fast.AliveCount);
    }

    [Fact]
    public void A_full_pool_skips_the_emission_and_a_faded_particle_returns_to_it()
    {
        // A rate of 0 fires on each frame, so 20 frames make 20 attempts for 5 places. They last
        // 0.2 s, less than the 0.5 s a particle lives, so none is freed meanwhile.
        var e = NewEmitter(p => { p.Bind(new Particle2DLook { EmitRate = 0, MaxNum = 5, MoveTime = 0.5f }); p.EnableEmit = true; });
        for (int i = 0; i < 20; i++) _rt.Tick(0.01f);
        Assert.Equal(5, e.AliveCount);
        Assert.Equal(5, e.Owner.Children.Count);
        e.EnableEmit = false;
        for (int i = 0; i < 60; i++) _rt.Tick(0.01f);
        Assert.Equal(0, e.AliveCount);
        // 0.6 s without emission lets the last particle fade. The five child objects stay, ready
        // to be used again.
        Assert.Equal(5, e.Owner.Children.Count);
    }

    [Fact]
    public void Particles_move_by_per_frame_velocity_and_acceleration_and_fade_with_age()
    {
        var e = NewEmitter(p => { p.Bind(new Particle2DLook { EmitRate = 0, EmitCircleSize = 0, Move = new Vector3(2, 0, 0), Power = new Vector3(1, 0, 0), MoveTime = 1f }); p.EnableEmit = true; });
        _rt.Tick(0.25f);
        var child = e.Particles[0];
        // Emission stops after the first frame so that a single particle is followed. That first
        // frame already moves it, which is why three frames count below.
        e.EnableEmit = false;
        _rt.Tick(0.25f);
        _rt.Tick(0.25f);
        // Frames at 0.25 s: moved 2, then 3, then 4 units.
        Assert.Equal(9f, child.Owner.AnchoredPosition.X, 3);
        // Alpha falls linearly with age: 0.75 s of a 1 s life leaves 0.25. The movement, in
        // contrast, is per frame and is not scaled by the frame time.
        Assert.Equal(0.25f, child.ImageCasche!.Alpha, 3);
    }

    [Fact]
    public void An_emitter_with_a_destroy_time_stops_and_removes_itself_after_its_last_particle()
    {
        var e = NewEmitter(p => { p.Bind(new Particle2DLook { EmitRate = 0.05f, DestroyTime = 2f, MoveTime = 1f }); p.EnableEmit = true; });
        int frames = 0;
        int emittedAfterEnd = 0;
        while (!e.Owner.IsDestroyed && frames < 1000)
        {
            int before = e.AliveCount;
            _rt.Tick(1 / 60f);
            frames++;
            // The destroy time of 2 s is 120 frames; one extra frame is allowed for rounding
            // before a rise in the count is held to be a late emission.
            if (frames > 121 && e.AliveCount > before) emittedAfterEnd++;
        }
        Assert.Equal(0, emittedAfterEnd);
        // The emitter outlives its 2 s by the last particle's 1 s of life, so it goes at about 3
        // s. The cap of 1000 frames keeps a failure from looping forever.
        Assert.InRange(frames / 60f, 2.9f, 3.05f);
    }

    /// <summary>
    /// Builds a manager with an empty effect table and a confetti template, so it can launch paper
    /// but has no effects to place.
    /// </summary>
    ParticleManager NewManager(int seed = 3) => _rt.Build(() => _rt.CreateObject("Effects").AddComponent<ParticleManager>(m =>
        m.Bind(System.Array.Empty<Template?>(), new Template("Paper", p =>
        {
            var o = p.AddChild("Paper");
            o.SizeDelta = new Vector2(30, 18);
            o.AddComponent<Image>();
            o.AddComponent<PaperParticleController>();
            return o;
        }))));

    [Fact]
    public void Confetti_launches_only_idle_pieces_of_its_hundred()
    {
        var mgr = NewManager();
        var screen = _rt.CreateObject("Screen");
        // The return value is the number actually launched. After one second the 40 are still
        // flying, so a request for 100 gets the remaining 60, and the next one gets 0.
        Assert.Equal(40, mgr.SetPaperParticle(40, screen));
        for (int i = 0; i < 60; i++) _rt.Tick(1 / 60f);
        Assert.Equal(60, mgr.SetPaperParticle(100, screen));
        Assert.Equal(0, mgr.SetPaperParticle(100, screen));
        Assert.Equal(100, mgr.ActivePaperCount());
        Assert.Equal(100, screen.Children.Count);
    }

    [Fact]
    public void A_paper_piece_bursts_up_slows_then_falls_gently_and_goes_idle_ten_seconds_later()
    {
        var mgr = NewManager();
        var screen = _rt.CreateObject("Screen");
        mgr.SetPaperParticle(1, screen);
        var piece = mgr.PaperParticles[0]!.GetComponent<PaperParticleController>()!;
        float maxUp = 0, minY = 0;
        int frame = 0, burstEnd = -1;
        while (piece.Owner.ActiveSelf && frame < 2000)
        {
            _rt.Tick(1 / 60f);
            frame++;
            maxUp = MathF.Max(maxUp, piece.Velocity.Y);
            minY = MathF.Min(minY, piece.Velocity.Y);
            // Step 3 is where the burst gives way to the fall; the first frame seen in it is kept
            // to measure the time until the piece goes idle.
            if (piece.Step == 3 && burstEnd < 0)
            {
                burstEnd = frame;
                Assert.True(piece.Velocity.Length() < PaperParticleController.BurstEndSpeed);
            }
        }
        Assert.True(maxUp >= 590, $"burst {maxUp}");
        Assert.Equal(-PaperParticleController.MaxFallSpeed, minY, 1);
        // Ten seconds at 60 frames a second is 600 frames, with two more allowed for rounding.
        Assert.InRange(frame - burstEnd, 600, 602);
        Assert.Equal(0, piece.Step);
    }

    /// <summary>
    /// The emitter runs 0.2 s and its particles live 0.3 s, so all is over after about 0.5 s. One
    /// frame is too early for the removal, and a further second is plenty. The emitter sits on a
    /// child, while the component that removes the effect sits on the parent.
    /// </summary>
    [Fact]
    public void An_effect_removes_itself_once_its_emitter_has_finished()
    {
        var effect = _rt.Build(() =>
        {
            var o = _rt.CreateObject("Effect");
            o.AddComponent<AutoDestroyParticle>();
            o.AddChild("Burst").AddComponent<ParticleEmitter>(p => { p.Burst = 5; p.Duration = 0.2f; p.LifeRange = new Vector2(0.3f, 0.3f); });
            return o;
        });
        _rt.Tick(1 / 60f);
        Assert.False(effect.IsDestroyed);
        for (int i = 0; i < 60; i++) _rt.Tick(1 / 60f);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void An_effect_is_placed_on_its_target_and_missing_templates_give_nothing()
    {
        var made = new Template("Star", p => p.AddChild("Star"));
        // The second table entry is null and there is no third. An effect type without a template
        // yields null instead of throwing, and so does a null target.
        var mgr = _rt.Build(() => _rt.CreateObject("Effects").AddComponent<ParticleManager>(m => m.Bind(new Template?[] { made, null }, null)));
        var target = _rt.CreateObject("Enemy");
        target.AnchoredPosition = new Vector2(300, 200);
        var effect = mgr.Set(ParticleManager.Type.AttackStar, target)!;
        Assert.Same(target, effect.Parent);
        // The effect becomes a child of the target, so an offset of zero puts it on the target
        // wherever that stands, here at (300, 200).
        Assert.Equal(Vector2.Zero, effect.AnchoredPosition);
        Assert.Null(mgr.Set(ParticleManager.Type.Critical, target));
        Assert.Null(mgr.Set(ParticleManager.Type.CriticalUp, target));
        Assert.Null(mgr.Set(ParticleManager.Type.AttackStar, null));
        Assert.Equal(0, mgr.SetPaperParticle(10, target));      // no confetti template, no pool
    }
}
