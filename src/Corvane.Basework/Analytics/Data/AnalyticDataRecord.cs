namespace Corvane.Basework;

/// <summary>A typed face on one object inside an event; two records are equal when they wrap the very same data.</summary>
public abstract class AnalyticDataRecord(AnalyticDataDict data)
{
    public AnalyticDataDict Data { get; } = data;

    public override bool Equals(object? obj) =>
        obj is AnalyticDataRecord other && other.GetType() == GetType() && other.Data == Data;

    public override int GetHashCode() => Data.GetHashCode();

    private protected static AnalyticDataDict ReadOnly(params ReadOnlySpan<(string Key, AnalyticData Value)> entries)
    {
        var data = new AnalyticDataDict();
        foreach (var (key, value) in entries)
            data.AddReadOnly(key, value);
        return data;
    }
}
