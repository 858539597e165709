namespace Hoshizora.Tests.Engine;

/// <summary>What a piece of work allocates on the thread that runs it, for the tests that hold steady work to no garbage.</summary>
static class ThreadGarbage
{
    /// <summary>
    /// The least bytes <paramref name="work"/> allocated on this thread over <paramref name="stretches"/>
    /// runs: a one-off allocation of the runtime on a loaded machine (the tiering of a method that
    /// just grew hot) is not the work's.
    /// </summary>
    public static long Least(Action work, int stretches = 3)
    {
        long least = long.MaxValue;
        for (int stretch = 0; stretch < stretches; stretch++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
