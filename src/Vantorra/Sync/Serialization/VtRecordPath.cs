namespace Vantorra;

/// <summary>Where in a tree of records the work is, for error messages.</summary>
internal sealed class VtRecordPath
{
    private readonly Stack<string> _records = new();
    private string? _key;
    private int _index = -1;

    public void Clear()
    {
        _records.Clear();
        MoveTo(null);
    }

    public void Enter(Type recordType) => _records.Push(recordType.Name);

    public void Leave() => _records.Pop();

    public void MoveTo(string? key, int index = -1) => (_key, _index) = (key, index);

    /// <summary>The record types from the innermost outwards, then the current key and index.</summary>
    public override string ToString()
    {
        if (_records.Count == 0)
            return "[None]";

        var records = string.Join('.', _records);
        if (_index >= 0)
            return $"{records}.{_key}[{_index}]";
        return _key is null ? records : $"{records}.{_key}";
    }
}
