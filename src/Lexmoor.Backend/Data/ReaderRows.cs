using System.Data;
using Dapper;

namespace Lexmoor.Backend;

internal static class ReaderRows
{
    /// <summary>The rows of the reader's current result, as Dapper maps them.</summary>
    public static IEnumerable<T> Rows<T>(this IDataReader reader) => reader.Parse<T>();

    /// <summary>Reads every result left and answers the rows that they changed, as a statement run alone would.</summary>
    public static int Count(this IDataReader reader)
    {
        while (reader.NextResult()) { }
        return reader.RecordsAffected;
    }
}
