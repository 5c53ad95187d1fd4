namespace LexmoorSolitaire;

/// <summary>A multiset of letters and wilds: a letter present k times has its bit set in the first k masks.</summary>
public readonly record struct VtGraphemeSet(
    int Singles,
    int Doubles,
    int Triples,
    int Quadruples,
    int Quintuples,
    int Wilds
)
{
    public const int MaxCountPerGrapheme = 5;

    /// <summary>Wilds alone spell nothing: a set needs one real letter to take part in a search.</summary>
    public bool IsValid => Singles != 0;

    public static int LetterToMask(VtGrapheme grapheme) => 1 << ((int)grapheme - 1);

    public static VtGraphemeSet Create(ReadOnlySpan<VtGrapheme> letters, bool allowOverflow)
    {
        VtGraphemeSet set = default;
        foreach (var letter in letters)
        {
            var isLetter = letter is not (VtGrapheme.None or VtGrapheme.Any);
            if (isLetter && !allowOverflow && set.CountOfLetter(letter) == MaxCountPerGrapheme)
                throw new ArgumentException($"Went past quintuple letters for {letter}");
            set = set.Add(letter);
        }
        return set;
    }

    /// <summary>A copy with one more tile; copies of a letter beyond the fifth are ignored.</summary>
    public VtGraphemeSet Add(VtGrapheme grapheme)
    {
        if (grapheme == VtGrapheme.None)
            return this;
        if (grapheme == VtGrapheme.Any)
            return this with { Wilds = Wilds + 1 };

        var bit = LetterToMask(grapheme);
        return new(
            Singles | bit,
            Doubles | (Singles & bit),
            Triples | (Doubles & bit),
            Quadruples | (Triples & bit),
            Quintuples | (Quadruples & bit),
            Wilds
        );
    }

    public int CountOfLetter(VtGrapheme grapheme)
    {
        var bit = LetterToMask(grapheme);
        return Bits(Singles & bit)
            + Bits(Doubles & bit)
            + Bits(Triples & bit)
            + Bits(Quadruples & bit)
            + Bits(Quintuples & bit);
    }

    /// <summary>Whether these letters can be laid from <paramref name="available"/>, its wilds filling the gaps.</summary>
    public bool IsSubsetOf(VtGraphemeSet available) =>
        IsValid && available.IsValid && available.WildsNeeded(this) <= available.Wilds;

    public int WildsNeeded(VtGraphemeSet needed) =>
        Bits(needed.Singles & ~Singles)
        + Bits(needed.Doubles & ~Doubles)
        + Bits(needed.Triples & ~Triples)
        + Bits(needed.Quadruples & ~Quadruples)
        + Bits(needed.Quintuples & ~Quintuples);

    public VtGraphemeSet ReplaceWild(VtGrapheme grapheme) => Add(grapheme) with { Wilds = Math.Max(Wilds - 1, 0) };

    public override string ToString() =>
        $"{Singles:B} | {Doubles:B} | {Triples:B} | {Quadruples:B} | {Quintuples:B} | Wilds: {Wilds}";

    private static int Bits(int mask) => BitOperations.PopCount((uint)mask);
}
