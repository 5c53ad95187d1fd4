/*
 * Converts spreadsheet tabs to JSON text. ReadDataAsJSON reads the tabs in parallel, each through
 * the layout its title selects, then merges the resulting key and value pairs into one root object
 * and adds a Metadata entry. All layouts but the plain grid build their objects through
 * AddOrMergeJObject, so repeated keys are combined by the same rule as tabs that share a key.
 */
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>
/// <summary>Turns the tabs of a spreadsheet into one JSON document. A tab's title chooses its layout: "kv_" in front for keys and</summary>
/// <summary>values, "map_" in front for rows under a header, "_mm" behind for several such tables, and anything else for a grid.</summary>
/// </summary>
public static class ConfigSheetDataReader
{
    public static string ReadDataAsJSON(IEnumerable<SheetData> sheets, string version)
    {
        var start = Time.Provider.GetUtcNow();
        // ToArray starts all the reads at once. Results are merged in the order of the tabs, not
        // of completion, so the output does not depend on timing; a tab that throws surfaces from
        // WaitAll as an AggregateException.
        var reads = sheets.Select(sheet => Background.Run(() => ReadSheetData(sheet))).ToArray();
        Task.WaitAll(reads);

        JObject root = [];
        foreach (var (key, value) in reads.SelectMany(read => read.Result))
            AddOrMergeJObject(root, key, value);

        var now = Time.Provider.GetUtcNow();
        // Add, unlike a merge, throws if a tab has already produced a key named Metadata.
        root.Add(
            "Metadata",
            new JObject
            {
                ["executionTime"] = (now - start).TotalMilliseconds,
                ["revision"] = version,
                ["date"] = now.ToUnixTimeMilliseconds(),
            }
        );
        return root.ToString();
    }

    /// <summary>
    /// The first match wins and case counts: "kv_Shop" gives the key Shop with an object, and
    /// "kv_Shop_mm" is still read as keys and values. A "_mm" tab takes its keys from its sections
    /// and not from its title.
    /// </summary>
    private static List<(string Key, JToken Value)> ReadSheetData(SheetData sheet) =>
        sheet.Name switch
        {
            ['k', 'v', '_', .. var key] => [(key, ReadKeyValueSheet(sheet))],
            ['m', 'a', 'p', '_', .. var key] => [(key, ReadMapSheet(sheet))],
            [.., '_', 'm', 'm'] => ReadMultiMap(sheet),
            _ => [(sheet.Name, ReadPlainSheet(sheet))],
        };

    private static JObject ReadKeyValueSheet(SheetData sheet)
    {
        JObject result = [];
        foreach (var row in sheet.Values)
        {
            // Empty rows fail here too, whereas the grid and the "_mm" layout pass over them.
            if (row.Count < 2)
                throw new InvalidDataException($"{sheet.Name} has incorect amount of values");
            // A row of two cells gives a single value, while a longer one has all cells after the
            // key read together.
            var value =
                row.Count == 2
                    ? SheetCells.ReadCellAsSimpleValue(row[1], defaultValueAsNull: true)
                    : SheetCells.ReadCells(row.Skip(1), defaultValueAsNull: true);
            AddOrMergeJObject(result, FirstCell(sheet, row), value);
        }
        return result;
    }

    private static JArray ReadMapSheet(SheetData sheet)
    {
        if (sheet.Values.Count == 0)
            throw new InvalidDataException($"{sheet.Name} has no header row");

        var columns = sheet
            .Values[0]
            .Select(header => RemoteConfigProperty.CreateProperty(SheetCells.Text(header)))
            .ToList();
        JArray result = [];
        // A row whose first cell is blank is left out, so spacer rows are harmless.
        foreach (
            var row in sheet
                .Values.Skip(1)
                .Where(row => !string.IsNullOrWhiteSpace(SheetCells.Text(row.FirstOrDefault())))
        )
        {
            JObject record = [];
            // Zip stops at the shorter side: with four columns and a row of three cells, the
            // record gets no value for the fourth. Columns that yield the same name are merged
            // into one property.
            foreach (var (column, cell) in columns.Zip(row))
                AddOrMergeJObject(record, column.Name, column.Convertor(column.Header, SheetCells.Text(cell)));
            result.Add(record);
        }
        return result;
    }

    // A "Map:" row names a section, and an "Id" row is the header of a table in it.
    private static List<(string Key, JToken Value)> ReadMultiMap(SheetData sheet)
    {
        List<(string, JToken)> tables = [];
        List<IReadOnlyList<object?>> rows = [];
        string? section = null;
        foreach (var row in sheet.Values.Where(row => row.Count > 0))
        {
            var first = FirstCell(sheet, row);
            if (row.Count >= 2 && first.Equals("Map:", StringComparison.OrdinalIgnoreCase))
            {
                Flush();
                section = SheetCells.Text(row[1]);
                continue;
            }
            // A second header starts a new table in the same section. With the rows "Map: |
            // Boosts", "Id | Price", "a | 5", "Id | Cost", "b | 6", two tables are returned under
            // Boosts, and the merge into the root joins them into one array of two records.
            if (first.Equals("Id", StringComparison.OrdinalIgnoreCase))
                Flush();
            rows.Add(row);
        }
        // The last table has no row after it to close it, so it is flushed here.
        Flush();
        return tables;

        void Flush()
        {
            if (section is null || rows.Count == 0)
                return;
            // ReadMapSheet copies the cells into JSON before it returns, which is why the shared
            // list can be cleared and reused.
            tables.Add((section, ReadMapSheet(new SheetData($"map_{section}", rows))));
            rows.Clear();
        }
    }

    private static JArray ReadPlainSheet(SheetData sheet) =>
        [
            .. sheet
                .Values.Where(row => row.Count > 0)
                .Select(row => SheetCells.ReadCells(row, defaultValueAsNull: false)),
        ];

    /// <summary>
    /// Callers must pass a row with at least one cell.
    /// </summary>
    private static string FirstCell(SheetData sheet, IReadOnlyList<object?> row) =>
        row[0] is null
            ? throw new InvalidDataException($"{sheet.Name} has a row without a first cell")
            : SheetCells.Text(row[0]);

    // Objects merge key by key, arrays are joined, and anything else is replaced.
    private static void AddOrMergeJObject(JObject parent, string key, JToken? value)
    {
        // A null value adds no key at all. With the default merge settings, a JSON null does not
        // overwrite a value already there either.
        if (value is not null)
            parent.Merge(new JObject { [key] = value });
    }
}
