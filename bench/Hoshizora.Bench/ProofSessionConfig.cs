using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Hoshizora.Bench;

/// <summary>A few cold runs in this process, so the peak column can read what the runs recorded.</summary>
public sealed class ProofSessionConfig : ManualConfig
{
    public ProofSessionConfig()
    {
        AddJob(Job.Default
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithStrategy(RunStrategy.Monitoring)
            .WithLaunchCount(1)
            .WithWarmupCount(0)
            .WithIterationCount(3)
            .WithInvocationCount(1)
            .WithUnrollFactor(1));
        AddColumn(new ProofPeakMemoryColumn());
    }
}
