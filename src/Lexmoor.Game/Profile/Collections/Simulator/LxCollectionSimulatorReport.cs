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

/// <summary>Puts a collection in the states that the simulations start from. It rewrites the player's progress.</summary>
public static class LxCollectionSimulatorHelper
{
    /// <summary>Every regular item and the set-complete prize owned, and nothing else.</summary>
    public static void SimulateFreshPrestigeModeState(ILxCollectionModel collectionModel)
    {
        collectionModel.ClearProgress();
        foreach (var item in collectionModel.RegularCollectionItems)
            item.AddProgress(item.Required);
        collectionModel.SetCompleteCollectionItem?.AddProgress(collectionModel.SetCompleteCollectionItem.Required);
    }

    /// <summary>Runs a simulation with the luck switched as asked, and puts the switches back however it ends.</summary>
    public static T WithLuck<T>(
        ILxCollectionModel model,
        LuckSystemEnableStatus status,
        Func<T> simulate,
        string tier = ""
    )
    {
        (model.LuckSystemEnableStatus, model.ForceLuckSystemTier) = (status, tier);
        try
        {
            return simulate();
        }
        finally
        {
            (model.LuckSystemEnableStatus, model.ForceLuckSystemTier) = (LuckSystemEnableStatus.FromConfig, "");
        }
    }

    public static IReadOnlyDictionary<string, LxCollectionLuckTierConfig> LuckTiers =>
        LxApp.Instance.Configs.GetCollectionsConfig().LuckSystem?.Tiers ?? [];
}
