/*
 * Keeps an editable run of graphemes and hands it out as a VtWord, either over a reused buffer or
 * as an independent copy. VtWord only views its storage, so a word that is to be kept has to come
 * from ToWord.
 */
namespace LexmoorSolitaire;

/// <summary>Builds a word grapheme by grapheme without allocating.</summary>
public sealed class VtWordBuilder(VtGraphemeMap map)
{
    private readonly VtGraphemeMap _map = map ?? throw new ArgumentNullException(nameof(map));
    private readonly List<VtGrapheme> _builder = [];
    private VtGrapheme[] _buffer = [];

    public VtGrapheme this[int index]
    {
        set => _builder[index] = value;
    }

    public void Add(VtGrapheme grapheme) => _builder.Add(grapheme);

    public VtGrapheme Pop() => _builder.Pop();

    public void Clear() => _builder.Clear();

    public void SetTo(VtWord word)
    {
        _builder.Clear();
        _builder.AddRange(word.Graphemes);
    }

    /// <summary>The word over a shared buffer: valid only until the next temporary word.</summary>
    public VtWord ToTemporaryWord()
    {
        // The buffer only grows, and the slice hides leftovers: after a five-letter word, a
        // three-letter one views the first three cells.
        if (_buffer.Length < _builder.Count)
            _buffer = new VtGrapheme[_builder.Count];
        _builder.CopyTo(_buffer);
        return new VtWord(_buffer.AsMemory(0, _builder.Count), _map);
    }

    public VtWord ToWord() => new(_builder.ToArray(), _map);

    public override string ToString() => ToWord().ToString();
}
