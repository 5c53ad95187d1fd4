using System.Runtime.InteropServices;

namespace LexmoorSolitaire;

/// <summary>A word as a run of graphemes, ordered as the word lists are; it views its storage and never copies it.</summary>
public readonly struct VtWord : IEquatable<VtWord>, IComparable<VtWord>
{
    private readonly ReadOnlyMemory<VtGrapheme> _graphemes;
    private readonly VtGraphemeMap _map;

    public VtWord(ReadOnlyMemory<VtGrapheme> graphemes, VtGraphemeMap map)
    {
        ArgumentNullException.ThrowIfNull(map);
        (_graphemes, _map) = (graphemes, map);
    }

    /// <param name="word">The word as a word list encodes it, one character to a grapheme.</param>
    /// <param name="map">The map that decodes it.</param>
    public VtWord(string word, VtGraphemeMap map)
        : this(Decode(word, map), map) { }

    public ReadOnlySpan<VtGrapheme> Graphemes => _graphemes.Span;

    /// <summary>The length in tiles.</summary>
    public int GraphemeCount => _graphemes.Length;

    public VtGraphemeSet GraphemeSet => VtGraphemeSet.Create(Graphemes, allowOverflow: true);

    private ReadOnlySpan<byte> Bytes => MemoryMarshal.AsBytes(Graphemes);

    public VtGrapheme this[int index] => Graphemes[index];

    /// <summary>Whether the word begins with the prefix, whose wilds match any letter.</summary>
    public bool StartWith(VtWord prefix, bool allowShorter = false)
    {
        if (GraphemeCount < prefix.GraphemeCount && !allowShorter)
            return false;
        for (var i = 0; i < Math.Min(GraphemeCount, prefix.GraphemeCount); i++)
        {
            if (prefix[i] != VtGrapheme.Any && prefix[i] != this[i])
                return false;
        }
        return true;
    }

    public int CompareTo(VtWord other) => Bytes.SequenceCompareTo(other.Bytes);

    public bool Equals(VtWord other) => Bytes.SequenceEqual(other.Bytes);

    public override bool Equals(object? obj) => obj is VtWord other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.AddBytes(Bytes);
        return hash.ToHashCode();
    }

    public override string ToString() => GraphemeCount == 0 ? "" : _map.ToDisplayText(Graphemes);

    /// <summary>Whether the word's display text is the given text, compared without building the word's own.</summary>
    public bool ReadsAs(ReadOnlySpan<char> text, StringComparison comparison)
    {
        foreach (var grapheme in Graphemes)
        {
            var face = _map.ToDisplayText(grapheme);
            if (text.Length < face.Length || !text[..face.Length].Equals(face, comparison))
                return false;
            text = text[face.Length..];
        }
        return text.IsEmpty;
    }

    private static VtGrapheme[] Decode(string word, VtGraphemeMap map)
    {
        // The map is named first when both are missing.
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(word);
        return map.ConvertEncodedToGraphemes(word);
    }
}
