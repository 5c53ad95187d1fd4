namespace LexmoorSolitaire;

/// <summary>Remembers the last few distinct texts, so that board resolution doesn't keep steering toward them.</summary>
public sealed class LxGameSimBoardResolutionWordTracker(int size)
{
    private readonly Queue<string> _pulled = [];

    public int Size => size;

    /// <summary>Ignores case: a submitted word has "QU" where a listed one has "Qu".</summary>
    public bool Contains(string word)
    {
        foreach (var pulled in _pulled)
        {
            if (string.Equals(pulled, word, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }

    /// <summary>As <see cref="Contains(string)"/>, for a word of a search, without spelling it out first.</summary>
    // Asked of every word that a search finds, so it compares in place.
    public bool Contains(VtWord word)
    {
        foreach (var pulled in _pulled)
        {
            if (word.ReadsAs(pulled, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }

    public void AddWord(string word)
    {
        if (!Contains(word))
            _pulled.Enqueue(word);
        if (_pulled.Count > size)
            _pulled.TryDequeue(out _);
    }
}
