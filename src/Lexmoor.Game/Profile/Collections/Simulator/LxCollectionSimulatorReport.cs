using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>What one balancing simulation observed, as comma-separated text.</summary>
public abstract class LxCollectionSimulatorReport
{
    public int Iterations { get; set; }

    public virtual void WriteCsv(CsvWriter csv) { }

    public string ToCsv()
    {
        var csv = new CsvWriter();
        WriteCsv(csv);
        return csv.ToString();
    }

    /// <summary>A share as a percentage with one decimal.</summary>
    protected static string Percent(float share) => (share * 100).ToString("F1", CultureInfo.InvariantCulture);

    /// <summary>Rows of cells, padded to the widest; nothing is quoted, so no cell may hold a comma.</summary>
    public sealed class CsvWriter
    {
        private readonly List<object?[]> _rows = [];

        public void AddRow(params object?[] values) => _rows.Add(values);

        public override string ToString()
        {
            var width = _rows.Count == 0 ? 0 : _rows.Max(row => row.Length);
            return string.Concat(
                _rows.Select(row =>
                    string.Join(",", Enumerable.Range(0, width).Select(i => i < row.Length ? Cell(row[i]) : "")) + "\n"
                )
            );
        }

        private static string Cell(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
    }
}
