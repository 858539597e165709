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
}
