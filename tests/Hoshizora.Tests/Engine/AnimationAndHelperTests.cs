/*
 * Checks the animation components and the small display helpers for scaling, full-width digits and
 * pulsing. The timed tests build objects in a fresh runtime, start something and advance it with
 * Frames, where 60 frames make one second. Frame counts are chosen just before and just after an
 * end time, so a change of the frame step or of a clip's length moves those limits.
 */
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Animation;

namespace Hoshizora.Tests.Engine;

public sealed class AnimationAndHelperTests
{
    /// <summary>
    /// Grows from 0 to 1.1 at 70% of the length, then settles at 1, so a finished Pop is recognised
    /// by a scale of 1.
    /// </summary>
    static AnimationClip Pop(float length) => new("Pop", length, false,
        new AnimationTrack("", AnimProperty.Scale, new Keyframe(0, 0), new Keyframe(length * 0.7f, 1.1f), new Keyframe(length, 1)));

    [Fact]
    public void A_played_state_reports_its_name_and_length_and_ends_after_its_length()
    {
        using var rt = EngineFixture.NewRuntime();
        var o = rt.CreateObject("Popup");
        var player = o.AddComponent<AnimationPlayer>();
        player.AddState(Pop(0.25f));
        player.AddState(new AnimationClip("PopRev", 0.2f, false, new AnimationTrack("", AnimProperty.Scale, new Keyframe(0, 1), new Keyframe(0.2f, 0))));
        var ctl = o.AddComponent<BasicAnimationController>();

        ctl.SetAnimation(BasicAnimationController.AnimType.Pop);
        Assert.Equal("Pop", player.CurrentStateName);
        Assert.Equal(0.25f, player.CurrentStateLength);
        // 14 frames are 0.233 s, just short of the clip's 0.25 s; two more make 0.267 s and pass
        // it.
        rt.Frames(14);
        Assert.False(ctl.IsEndAnimation());
        rt.Frames(2);
        Assert.True(ctl.IsEndAnimation());
        Assert.Equal(1f, o.AnimScale.X, 3);

        // Cross-fading reports the new state at once.
        ctl.SetAnimation(BasicAnimationController.AnimType.PopRev);
        Assert.Equal("PopRev", player.CurrentStateName);
        // 13 frames are 0.217 s, just past the 0.2 s of PopRev.
        rt.Frames(13);
        Assert.True(ctl.IsEndAnimation());
        Assert.Equal(0f, o.AnimScale.X, 3);
    }

    [Fact]
    public void Without_a_player_an_animation_has_ended_and_a_value_outside_the_table_still_restarts_the_time()
    {
        using var rt = EngineFixture.NewRuntime();
        var ctl = rt.CreateObject("Bare").AddComponent<BasicAnimationController>();
        // With no player the animation counts as ended, so code that waits for the end is not held
        // up.
        Assert.True(ctl.IsEndAnimation());

        var o = rt.CreateObject("WithPlayer");
        o.AddComponent<AnimationPlayer>().AddState(Pop(1));
        var c2 = o.AddComponent<BasicAnimationController>();
        rt.Frames(10);
        // 12 matches no animation: the time gathered over ten frames goes back to 0, but the
        // player is given no state.
        c2.SetAnimation((BasicAnimationController.AnimType)12);
        Assert.Equal(0f, c2.PlayTime);
        Assert.Null(o.GetComponent<AnimationPlayer>()!.CurrentStateName);
    }

    [Fact]
    public void An_object_whose_animation_has_played_through_hides_itself()
    {
        using var rt = EngineFixture.NewRuntime();
        var bare = rt.CreateObject("Bare");
        bare.AddComponent<AnimationEndToDisable>();
        // The object has no player, so a single frame is enough to hide it.
        rt.Frames(1);
        Assert.False(bare.ActiveSelf);
    }

    /// <summary>
    /// The scale is measured against a 9:16 screen, and the larger ratio wins in either direction:
    /// 2400 / 1920 = 1.25 for a taller one, 0.75 / 0.5625 = 1.3333 for a wider one.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1.0f)]
    [InlineData(1080, 2400, 1.25f)]
    [InlineData(1536, 2048, 1.3333f)]
    public void Stretching_covers_any_screen_shape(int w, int h, float scale) =>
        Assert.Equal(scale, StrechMan.ScaleFor(w, h), 3);

    [Fact]
    public void A_script_animation_sets_about_ten_scales_in_its_end_time_the_first_during_the_call()
    {
        using var rt = EngineFixture.NewRuntime();
        var o = rt.CreateObject("S");
        var sets = new List<float>();
        // The curve doubles as a probe: it notes the time of each call before it returns a scale.
        var anim = o.AddComponent<ScriptAnimation>(a => a.ScaleCurveX = t => { sets.Add(t); return 1 + t; });
        rt.Frames(1);
        anim.StartAnimation();
        Assert.Single(sets);
        Assert.Equal(0f, sets[0]);
        // 20 frames are 0.333 s, over twice the 0.15 s end time, so sets made after the end would
        // be counted too.
        rt.Frames(20);
        Assert.InRange(sets.Count, 9, 10);
        Assert.True(sets[^1] <= 0.15f);
    }

    /// <summary>
    /// The minus sign is widened along with the digits, while the comma stays half-width. An empty
    /// text stays empty.
    /// </summary>
    [Theory]
    [InlineData("1,234,567", "１,２３４,５６７")]
    [InlineData("0", "０")]
    [InlineData("-5", "－５")]
    [InlineData("", "")]
    public void Numbers_are_written_in_full_width_digits_with_commas_kept(string half, string full)
    {
        Assert.Equal(full, StringWidthConverter.ConvertToFullWidthNum(half));
        if (!half.Contains(',')) Assert.Equal(half, StringWidthConverter.ConvertToHalfWidth(StringWidthConverter.ConvertToFullWidth(half)));
    }

    [Fact]
    public void The_pulse_swings_between_its_limits_every_two_seconds()
    {
        using var rt = EngineFixture.NewRuntime();
        var o = rt.CreateObject("Glow");
        var img = o.AddComponent<Hoshizora.Platform.Ui.Image>();
        o.AddComponent<Transformer>(t => t.Bind(new TransformerView(AlphaSinImage: img)));
        var seen = new List<float>();
        // 120 frames cover one whole swing, so both limits must turn up. The ranges leave room for
        // frames that fall just beside a peak.
        for (int i = 0; i < 120; i++) { rt.Frames(1); seen.Add(img.Alpha); }
        Assert.InRange(seen.Min(), 0.5f, 0.51f);
        Assert.InRange(seen.Max(), 0.99f, 1f);
    }
}
