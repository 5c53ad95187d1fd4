using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>A column of a table: the key that it writes and how its cells are read, both chosen by its header.</summary>
internal sealed record RemoteConfigProperty(string Name, string Header, Func<string, string, JToken?> Convertor)
{
    public static RemoteConfigProperty CreateProperty(string header) =>
        header switch
        {
            ['l', 'i', 's', 't', '_', .. var name] => new(name, header, (_, cell) => SheetCells.ReadCellAsList(cell)),
            _ when header.Contains('.') => new(header.Split('.')[0], header, SheetCells.ReadCellAsObjectField),
            ['&', .. var name] => new(name, header, (_, cell) => SheetCells.ReadCellAsList(cell)),
            _ => new(header, header, (_, cell) => SheetCells.ReadCellAsSimpleValue(cell, defaultValueAsNull: true)),
        };
}
