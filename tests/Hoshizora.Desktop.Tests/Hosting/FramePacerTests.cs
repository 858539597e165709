using Hoshizora.Desktop.Hosting;

namespace Hoshizora.Desktop.Tests.Hosting;

/// <summary>The window's frame spacing on a clock the test moves, as a player's second would pass.</summary>
public sealed class FramePacerTests
{
    sealed class FakeTime
    {
        public double Now;
        public int FedAudio;
        public void Sleep(double seconds) => Now += Math.Min(seconds, 0.02);
    }

    /// <summary>Runs frames over the given seconds of play; returns how many ran and how many were drawn.</summary>
    static (int Frames, int Drawn, int Fed) Play(WindowVisibility visibility, double seconds, double frameCost = 0.002)
    {
        var t = new FakeTime();
        var pacer = new FramePacer(() => t.Now, t.Sleep);
        int frames = 0, drawn = 0;
        while (t.Now < seconds)
        {
            if (pacer.WaitForFrame(visibility, () => t.FedAudio++)) drawn++;
            frames++;
            t.Now += frameCost;
        }
        return (frames, drawn, t.FedAudio);
    }

    [Theory]
    [InlineData(WindowVisibility.Foreground, 60, 60)]
    [InlineData(WindowVisibility.Background, 10, 10)]
    [InlineData(WindowVisibility.Minimised, 10, 1)]
    public void Frames_and_drawings_a_second_follow_what_the_player_can_see(WindowVisibility visibility, int ticks, int draws)
    {
        var (frames, drawn, _) = Play(visibility, 10);
        Assert.InRange(frames, ticks * 10 - 1, ticks * 10 + 1);
        Assert.InRange(drawn, draws * 10 - 1, draws * 10 + 1);
    }

    [Fact]
    public void The_sound_is_fed_while_a_background_window_waits()
    {
        var (_, _, fed) = Play(WindowVisibility.Minimised, 2);
        // The sound queue holds about 70 ms: a wait of 100 ms must feed it more than once.
        Assert.True(fed >= 2 * 10 * 4, $"fed {fed} times in 2 s");
    }

    [Fact]
    public void A_slow_frame_starts_the_schedule_again_instead_of_rushing()
    {
        var (frames, _, _) = Play(WindowVisibility.Foreground, 10, frameCost: 0.05);
        Assert.InRange(frames, 195, 201);
    }

    [Fact]
    public void Off_it_never_waits()
    {
        var t = new FakeTime();
        var pacer = new FramePacer(() => t.Now, t.Sleep) { Enabled = false };
        for (int i = 0; i < 100; i++) Assert.True(pacer.WaitForFrame(WindowVisibility.Minimised, null));
        Assert.Equal(0, t.Now);
    }
}
