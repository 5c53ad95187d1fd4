using System.Runtime.CompilerServices;

namespace LexmoorSolitaire;

/// <summary>
/// The prefix tree of a word list, flattened in pre-order: a node's first child follows it, and <c>End</c> skips
/// its subtree. A search is one forward pass that meets the words in list order.
/// </summary>
internal sealed class WordTrie
{
    private const int NoWord = -1;

    private readonly Node[] _nodes;
    private readonly int _count;

    /// <param name="graphemes">All words, back to back.</param>
    /// <param name="starts">Where each word starts, and finally where the last one ends.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public WordTrie(ReadOnlySpan<VtGrapheme> graphemes, ReadOnlySpan<int> starts)
    {
        var nodes = GC.AllocateUninitializedArray<Node>(graphemes.Length);
        var path = new Stack<int>();
        ReadOnlySpan<VtGrapheme> previous = [];
        for (var index = 0; index < starts.Length - 1; index++)
        {
            var word = graphemes[starts[index]..starts[index + 1]];
            if (word.IsEmpty)
                continue;

            // The last letter always gets a node of its own, so that a repeated word keeps both its entries.
            var shared = 0;
            while (shared < word.Length - 1 && shared < previous.Length && word[shared] == previous[shared])
                shared++;
            while (path.Count > shared)
                nodes[path.Pop()].End = _count;
            for (var depth = shared; depth < word.Length; depth++)
            {
                path.Push(_count);
                nodes[_count++] = new Node { Grapheme = word[depth], Word = depth == word.Length - 1 ? index : NoWord };
            }
            LongestWord = Math.Max(LongestWord, word.Length);
            previous = word;
        }
        foreach (var open in path)
            nodes[open].End = _count;
        _nodes = nodes[.._count];
    }

    public int LongestWord { get; }

    /// <summary>Receives the list index of each match and answers whether to go on.</summary>
    public interface IVisitor
    {
        bool Visit(int wordIndex);
    }

    /// <summary>Visits the words of the given lengths that start with the prefix and can be laid from the tiles.</summary>
    public void Search<TVisitor>(
        VtGraphemeSet tiles,
        ReadOnlySpan<VtGrapheme> prefix,
        int minLength,
        int maxLength,
        ref TVisitor visitor
    )
        where TVisitor : struct, IVisitor
    {
        Span<byte> stock = stackalloc byte[256];
        for (var letters = (uint)tiles.Singles; letters != 0; letters &= letters - 1)
        {
            var letter = VtGraphemeMap.IndexToGrapheme(BitOperations.TrailingZeroCount(letters));
            stock[(int)letter] = (byte)tiles.CountOfLetter(letter);
        }

        // A wild laid in the prefix is spent on its own place and can't stand in for a letter elsewhere.
        var wilds = tiles.Wilds;
        foreach (var grapheme in prefix)
        {
            if (grapheme == VtGrapheme.Any && wilds > 0)
                wilds--;
        }

        var walk = new Walk<TVisitor>(_nodes, stock, prefix, Math.Max(minLength, prefix.Length), maxLength, visitor);
        if (maxLength > 0)
            walk.Siblings(0, _count, 0, wilds);
        visitor = walk.Visitor;
    }

    private struct Node
    {
        public int End;
        public int Word;
        public VtGrapheme Grapheme;
    }

    private ref struct Walk<TVisitor>(
        Node[] nodes,
        Span<byte> stock,
        ReadOnlySpan<VtGrapheme> prefix,
        int minLength,
        int maxLength,
        TVisitor visitor
    )
        where TVisitor : struct, IVisitor
    {
        private readonly Span<byte> _stock = stock;
        private readonly ReadOnlySpan<VtGrapheme> _prefix = prefix;

        public TVisitor Visitor = visitor;

        /// <summary>Returns false once the visitor has seen enough.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public bool Siblings(int first, int end, int depth, int wilds)
        {
            var inPrefix = depth < _prefix.Length;
            var paidFor = inPrefix && _prefix[depth] == VtGrapheme.Any;
            for (var at = first; at < end; at = nodes[at].End)
            {
                ref readonly var node = ref nodes[at];
                if (inPrefix && !paidFor && _prefix[depth] != node.Grapheme)
                    continue;

                ref var copies = ref _stock[(int)node.Grapheme];
                var usesTile = !paidFor && copies > 0;
                var wildsLeft = usesTile || paidFor ? wilds : wilds - 1;
                if (wildsLeft < 0)
                    continue;
                if (node.Word != NoWord && depth + 1 >= minLength && !Visitor.Visit(node.Word))
                    return false;
                if (node.End == at + 1 || depth + 1 == maxLength)
                    continue;

                if (usesTile)
                    copies--;
                if (!Siblings(at + 1, node.End, depth + 1, wildsLeft))
                    return false;
                if (usesTile)
                    copies++;
            }
            return true;
        }
    }
}
