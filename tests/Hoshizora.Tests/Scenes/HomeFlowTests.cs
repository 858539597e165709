/*
 * Pins down how HomeFlow runs an enumerator: Start only takes it up, and each Step runs it to its
 * next pause. The flows write to a log, and reading the log after a step shows which parts ran in
 * it.
 */
using System.Collections;
using Hoshizora.Game.Scenes;

namespace Hoshizora.Tests.Scenes;

public sealed class HomeFlowTests
{
    [Fact]
    public void A_flow_waits_a_step_per_null_goes_on_in_the_step_its_condition_holds_and_runs_nested_flows_first()
    {
        var log = new List<string>();
        bool open = true;
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner again");
        }
        IEnumerator Outer()
        {
            log.Add("start");
            yield return null;
            log.Add("waiting");
            yield return (Func<bool>)(() => !open);
            log.Add("closed");
            yield return Inner();
            log.Add("end");
        }
        var flow = new HomeFlow();
        flow.Start(Outer());
        Assert.Empty(log);

        var steps = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            // The condition turns true just before the fourth step. The third step therefore logs
            // nothing, the fourth passes the wait and runs straight into Inner, and the fifth
            // finishes Inner and Outer together.
            if (i == 3) open = false;
            flow.Step();
            steps.Add(string.Join(",", log));
            log.Clear();
        }
        Assert.Equal(new[] { "start", "waiting", "", "closed,inner", "inner again,end" }, steps);
        Assert.False(flow.IsRunning);
    }

    [Fact]
    public void A_flow_started_or_stopped_within_a_step_takes_over_at_once()
    {
        var flow = new HomeFlow();
        var log = new List<string>();
        IEnumerator Next()
        {
            log.Add("next");
            yield return null;
            log.Add("next done");
        }
        IEnumerator First()
        {
            log.Add("first");
            // First still runs on to its own yield but is not resumed; Next begins with the
            // following step.
            flow.Start(Next());
            yield return null;
            log.Add("first resumed");
        }
        IEnumerator Stopper()
        {
            flow.Stop();
            yield return null;
            log.Add("after stop");
        }
        flow.Start(First());
        flow.Step();
        Assert.Equal(new[] { "first" }, log);
        flow.Step();
        flow.Step();
        Assert.Equal(new[] { "first", "next", "next done" }, log);

        log.Clear();
        flow.Start(Stopper());
        flow.Step();
        // Stepping a stopped flow does nothing, so the line after the yield is not reached.
        flow.Step();
        Assert.Empty(log);
        Assert.False(flow.IsRunning);
    }
}
