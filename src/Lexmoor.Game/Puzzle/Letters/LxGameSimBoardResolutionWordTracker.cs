namespace LexmoorSolitaire;

/// <summary>Remembers the last few distinct texts, so that board resolution doesn't keep steering toward them.</summary>
public sealed class LxGameSimBoardResolutionWordTracker(int size)
{
    private readonly Queue<string> _pulled = [];

    public int Size => size;

    /// <summary>Ignores case: a submitted word has "QU" where a listed one has "Qu".</summary>
    public bool Contains(string word) => _pulled.Contains(word, StringComparer.OrdinalIgnoreCase);

    public void AddWord(string word)
    {
        if (!Contains(word))
            _pulled.Enqueue(word);
        if (_pulled.Count > size)
            _pulled.TryDequeue(out _);
    }
}
