/*
 * Checks that DesktopWindowControl can be used before a window is attached, and that once attached
 * it forwards calls to the window and the window's events to its own subscribers.
 */
using Hoshizora.Desktop.Platform;
using Hoshizora.Platform.Services.InMemory;

namespace Hoshizora.Desktop.Tests.Services;

public sealed class DesktopWindowControlTests
{
    [Fact]
    public void Before_the_window_exists_nothing_happens_and_after_it_its_events_reach_the_game()
    {
        var control = new DesktopWindowControl();
        var seen = new List<string>();
        control.FullScreenChanged += on => seen.Add("full screen " + on);
        control.FileDropped += path => seen.Add("dropped " + path);
        control.SetFullScreen(true);
        Assert.False(control.IsFullScreen);
        Assert.Empty(seen);

        var window = new MemoryWindowControl();
        control.Attach(window);
        control.SetFullScreen(true);
        window.Drop("/home/p/2026-04-06_しろろ.hzsave");
        control.ResetSize();
        // The third event comes from ResetSize, which leaves full screen as well as counting one
        // reset on the window.
        Assert.Equal(["full screen True", "dropped /home/p/2026-04-06_しろろ.hzsave", "full screen False"], seen);
        Assert.Equal((false, 1), (control.IsFullScreen, window.Resets));
    }
}
