using System.Net.NetworkInformation;
using Hoshizora.Desktop.Platform;

namespace Hoshizora.Desktop.Tests.Services;

public sealed class DesktopNetworkStatusTests
{
    [Fact]
    public void The_first_question_gets_the_systems_answer_though_it_is_asked_on_a_worker()
    {
        // Asked at once, before the worker can have answered: the question waits for the answer
        // rather than taking a default.
        for (int i = 0; i < 20; i++) Assert.Equal(NetworkInterface.GetIsNetworkAvailable(), new DesktopNetworkStatus().IsReachable);
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_system_is_asked_again_on_a_timer_only_where_it_cannot_tell_of_networks_coming_and_going(bool listen)
    {
        // Each asking makes tens of kilobytes of garbage on a worker: the home screen, which reads
        // the answer every frame for hours, must not have the system asked every couple of seconds.
        long now = 0;
        var status = new DesktopNetworkStatus(() => now, listen);
        Assert.Equal(NetworkInterface.GetIsNetworkAvailable(), status.IsReachable);
        Skip.If(listen && !status.IsTold, "this system does not tell of networks coming and going");
        int first = status.Asked;
        for (int i = 0; i < 10; i++)
        {
            now += 3000;
            _ = status.IsReachable;
            SpinWait.SpinUntil(() => listen || (status.Asked > first + i && !status.IsAsking), TimeSpan.FromSeconds(10));
        }
        if (listen) Assert.Equal(first, status.Asked);
        else Assert.True(status.Asked >= first + 10, status.Asked + " askings");
    }
}
