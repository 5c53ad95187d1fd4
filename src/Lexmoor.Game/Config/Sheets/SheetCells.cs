using System.Globalization;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>Reads spreadsheet cells as JSON values, where null means that the cell adds nothing.</summary>
internal static class SheetCells
{
    public static string Text(object? cell) => Convert.ToString(cell, CultureInfo.InvariantCulture) ?? "";

    /// <summary>With <paramref name="defaultValueAsNull"/>, false and zero count as blank, which keeps documents short.</summary>
    public static JToken? ReadCellAsSimpleValue(object? cell, bool defaultValueAsNull)
    {
        var text = Text(cell);
        if (cell is null || string.IsNullOrWhiteSpace(text))
            return null;
        if (bool.TryParse(text, out var flag))
            return defaultValueAsNull && !flag ? null : new JValue(flag);
        if (long.TryParse(text, CultureInfo.InvariantCulture, out var integer))
            return defaultValueAsNull && integer == 0 ? null : new JValue(integer);
        if (decimal.TryParse(text, CultureInfo.InvariantCulture, out var number))
            return defaultValueAsNull && number == 0 ? null : new JValue(number);
        return new JValue(cell);
    }

    public static JArray ReadCells(IEnumerable<object?> cells, bool defaultValueAsNull) =>
        [.. cells.Select(cell => ReadCellAsSimpleValue(cell, defaultValueAsNull)).OfType<JToken>()];

    /// <summary>A comma-separated list, in which blank and default items keep their place as nulls.</summary>
    public static JArray? ReadCellAsList(string cell)
    {
        JArray items =
        [
            .. cell.Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(item => ReadCellAsSimpleValue(item.Trim(), defaultValueAsNull: true) ?? JValue.CreateNull()),
        ];
        return items.Count == 0 ? null : items;
    }

    /// <summary>Nests the value inside one object for each part of a dotted header after the first.</summary>
    public static JToken? ReadCellAsObjectField(string header, string cell) =>
        ReadCellAsSimpleValue(cell, defaultValueAsNull: true) is { } value
            ? header
                .Split('.', StringSplitOptions.RemoveEmptyEntries)
                .Skip(1)
                .Reverse()
                .Aggregate(value, (inner, key) => new JObject { [key] = inner })
            : null;
}
