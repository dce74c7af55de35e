/*
 * Adds a benchmark column that divides the mean time of an operation by the Boxes parameter of its
 * case. The config registers the column, and the summary table then asks it for one cell per case.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace EmberQuest.Bench.Physics;

/// <summary>Adds the "Per box" column: mean time of an operation divided by the Boxes parameter.</summary>
public sealed class PerBoxConfig : ManualConfig
{
    public PerBoxConfig() => AddColumn(new PerBoxColumn());

    sealed class PerBoxColumn : IColumn
    {
        public string Id => nameof(PerBoxColumn);
        public string ColumnName => "Per box";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Statistics;
        public int PriorityInCategory => 10;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Time;
        public string Legend => "Mean time of one step divided by the number of boxes";

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public bool IsAvailable(Summary summary) => true;

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
            GetValue(summary, benchmarkCase, SummaryStyle.Default);

        /// <summary>
        /// The style is not consulted: the cell is in nanoseconds with one decimal, which keeps
        /// rows directly comparable.
        /// </summary>
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            var report = summary[benchmarkCase];
            // Matched by name, so renaming the benchmark's Boxes property would turn the cells
            // into dashes.
            var boxes = benchmarkCase.Parameters.Items.FirstOrDefault(p => p.Name == "Boxes")?.Value;
            // A case without statistics, or without a positive integer box count, gets a dash.
            if (report?.ResultStatistics == null || boxes is not int count || count <= 0) return "-";
            // Mean is in nanoseconds: 5,000 ns over 100 boxes shows as 50.0 ns.
            double nanoseconds = report.ResultStatistics.Mean / count;
            return $"{nanoseconds:0.0} ns";
        }
    }
}
