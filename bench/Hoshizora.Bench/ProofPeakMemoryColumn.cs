/*
 * Adds a column to the BenchmarkDotNet table, filled from a static dictionary that the benchmark
 * runs write to. This works only when the runs share the process that prints the table, which
 * ProofSessionConfig ensures with its in-process toolchain.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Hoshizora.Bench;

/// <summary>The largest resident memory a benchmark's program reached, from <see cref="ProofSessionMemory.Peaks"/>.</summary>
public sealed class ProofPeakMemoryColumn : IColumn
{
    public string Id => nameof(ProofPeakMemoryColumn);
    public string ColumnName => "Peak RSS";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Size;
    public string Legend => "Largest resident memory of the whole program during the run (the kernel's high-water mark)";

    /// <summary>
    /// The key is the benchmark method's name, as Run records it through nameof. A peak of
    /// 157286400 bytes prints as "150.0 MB"; a method with no recorded peak prints "?".
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        ProofSessionMemory.Peaks.TryGetValue(benchmarkCase.Descriptor.WorkloadMethod.Name, out long bytes)
            ? (bytes / (1024.0 * 1024.0)).ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " MB"
            : "?";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
