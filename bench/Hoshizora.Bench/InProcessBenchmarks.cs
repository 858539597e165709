using BenchmarkDotNet.Running;

namespace Hoshizora.Bench;

/// <summary>
/// The BenchmarkDotNet classes. Kept out of the program's entry so that a window child, which is
/// this same program measuring the game, never loads BenchmarkDotNet and what it brings along
/// (metadata readers, immutable collections): the game itself loads none of them.
/// </summary>
static class InProcessBenchmarks
{
    public static int Run(string[] args)
    {
        BenchmarkSwitcher.FromAssembly(typeof(InProcessBenchmarks).Assembly).Run(args);
        return 0;
    }
}
