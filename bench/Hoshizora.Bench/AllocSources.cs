using Hoshizora.Platform.Core;

namespace Hoshizora.Bench;

/// <summary>
/// Where a child's main-thread bytes go while it times its frames: each component's frame tick is
/// charged with the bytes allocated since the one before it, and what the ticks do not account for
/// (layout, drawing, the window) is charged to the rest of the frame. Printed for every frame that
/// allocated, which finds a few hundred bytes that the runtime's 100 KB samples never see.
/// </summary>
sealed class AllocSources
{
    readonly Dictionary<Type, long> _byType = new();
    readonly List<string> _lines = new();
    long _mark = GC.GetAllocatedBytesForCurrentThread();
    long _frameStart = GC.GetAllocatedBytesForCurrentThread();
    int _frame;

    public bool On { get; set; }

    public void Attach(Runtime runtime) => runtime.Profiler = Charge;

    void Charge(Component c, long ticks)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        if (now != _mark && On) _byType[c.GetType()] = _byType.GetValueOrDefault(c.GetType()) + now - _mark;
        _mark = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Called once a frame, after the frame's own work, with what building its drawing allocated.</summary>
    public void EndFrame(long drawBytes)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        if (On && now != _frameStart)
        {
            long charged = _byType.Values.Sum();
            var parts = _byType.Select(kv => $"{kv.Key.Name} {kv.Value}")
                .Append($"building the drawing {drawBytes}").Append($"rest {now - _frameStart - charged - drawBytes}");
            _lines.Add($"frame {_frame}: {now - _frameStart} B: {string.Join(", ", parts)}");
        }
        _byType.Clear();
        _frame++;
    }

    /// <summary>Called after the bench's own work in the frame, so that is left out.</summary>
    public void Restart() => _frameStart = _mark = GC.GetAllocatedBytesForCurrentThread();

    public IReadOnlyList<string> Lines => _lines;
}
