/*
 * Runs a real AudioOutput and compares its buffer counts before and after the test thread sleeps,
 * to show that its own thread keeps feeding the device.
 */
using System.Diagnostics;
using Hoshizora.Desktop.Hosting;
using Hoshizora.Platform.Audio;
using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Tests;

public sealed class AudioOutputTests
{
    [SkippableFact]
    public void The_audio_thread_keeps_the_device_fed_while_a_frame_takes_200_ms()
    {
        var mixer = new AudioMixer();
        var log = new MemoryLog();
        using var output = new AudioOutput(mixer, log);
        // Comes before the skip, so that a missing device fails on CI instead of passing unnoticed
        // as a skipped test.
        if (!output.HasDevice && ProgramRun.IsCi) Assert.Fail("CI runs with ALSOFT_DRIVERS=null, which gives a silent device");
        Skip.If(!output.HasDevice, "no sound device on this machine (set ALSOFT_DRIVERS=null for a silent one)");
        Assert.True(output.FedByThread, string.Join("\n", log.Lines));
        Assert.True(mixer.HasDevice);

        // Lets start-up pass before the baseline is taken: 30 buffers, or ten seconds at most.
        var clock = Stopwatch.StartNew();
        while (output.FeedCounts.Fed < 30 && clock.Elapsed < TimeSpan.FromSeconds(10)) Thread.Yield();
        var (fed, dry) = output.FeedCounts;

        // The game thread is busy for 200 ms and feeds nothing; the device plays 20 buffers of 10 ms meanwhile.
        Thread.Sleep(200);
        var (fedAfter, dryAfter) = output.FeedCounts;
        // About 20 buffers are due; the wide range allows for scheduling.
        Assert.InRange(fedAfter - fed, 12, 40);
        Assert.True(dryAfter - dry <= 1, $"the device ran dry {dryAfter - dry} times");
    }
}
