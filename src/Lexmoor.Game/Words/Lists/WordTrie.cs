using System.Runtime.CompilerServices;

namespace LexmoorSolitaire;

/// <summary>
/// The prefix tree of a word list. A node keeps its children side by side, in letter order, with a mask of their letters,
/// so that a search goes straight to the children whose letter a tile or a wild can pay for, and meets the words in
/// list order.
/// </summary>
internal sealed class WordTrie
{
    // A node's words are a run of the list order: up to 255 entries of one spelling, packed beside where the run starts.
    private const int CountShift = 24;
    private const int PlaceMask = (1 << CountShift) - 1;

    private readonly Node[] _nodes;

    // Where each place of the search's order is in the list; null when the list is already in word order.
    private readonly int[]? _order;

    /// <param name="graphemes">All words, back to back.</param>
    /// <param name="starts">Where each word starts, and finally where the last one ends.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public WordTrie(VtGrapheme[] graphemes, int[] starts)
    {
        var words = new Word[Math.Max(starts.Length - 1, 0)];
        for (var index = 0; index < words.Length; index++)
        {
            words[index] = new Word(starts[index], starts[index + 1] - starts[index]);
            LongestWord = Math.Max(LongestWord, words[index].Length);
        }
        if (words.Length >= PlaceMask)
            throw new ArgumentException($"A word list holds at most {PlaceMask - 1} words.");

        _order = InWordOrder(graphemes, words) ? null : SortedOrder(graphemes, words);
        _nodes = Build(graphemes, words, _order);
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

        var walk = new Walk<TVisitor>(
            _nodes,
            _order,
            stock,
            (uint)tiles.Singles,
            prefix,
            Math.Max(minLength, prefix.Length),
            maxLength,
            visitor
        );
        if (maxLength > 0)
            walk.Children(0, 0, wilds);
        visitor = walk.Visitor;
    }

    private static bool InWordOrder(VtGrapheme[] source, Word[] words)
    {
        for (var index = 1; index < words.Length; index++)
        {
            if (words[index - 1].Span(source).SequenceCompareTo(words[index].Span(source)) > 0)
                return false;
        }
        return true;
    }

    private static int[] SortedOrder(VtGrapheme[] source, Word[] words)
    {
        var order = Enumerable.Range(0, words.Length).ToArray();
        // Stable, so that repeated words keep the order that the list gives them.
        return [.. order.OrderBy(index => index, Comparer<int>.Create((a, b) => Compare(a, b)))];

        int Compare(int a, int b) => words[a].Span(source).SequenceCompareTo(words[b].Span(source));
    }

    /// <summary>Lays the tree out breadth first, so that each node's children come out side by side.</summary>
    /// <remarks>
    /// Laid out depth first instead (a node's children, then its first child's children), the search of every word
    /// from 10 tiles and 2 wilds took a fifth longer: breadth first, the levels near the root, which every search with
    /// wilds walks, lie together.
    /// </remarks>
    private static Node[] Build(VtGrapheme[] source, Word[] words, int[]? order)
    {
        var nodes = new List<Node> { default };
        var pending = new Queue<(int Node, int From, int To, int Depth)>();
        pending.Enqueue((0, 0, words.Length, 0));
        while (pending.TryDequeue(out var job))
        {
            var (from, to, depth) = (job.From, job.To, job.Depth);
            var node = nodes[job.Node];

            // The words that end here sort before those that go on.
            var ended = from;
            while (ended < to && WordAt(ended).Length == depth)
                ended++;
            if (depth > 0 && ended > from)
                node.Words = from + 1 | Math.Min(ended - from, 255) << CountShift;
            node.FirstChild = nodes.Count;

            for (var run = ended; run < to; )
            {
                var letter = WordAt(run).Span(source)[depth];
                var end = run + 1;
                while (end < to && WordAt(end).Span(source)[depth] == letter)
                    end++;
                node.ChildMask |= (uint)VtGraphemeSet.LetterToMask(letter);
                pending.Enqueue((nodes.Count, run, end, depth + 1));
                nodes.Add(default);
                run = end;
            }
            nodes[job.Node] = node;
        }
        var laid = nodes.ToArray();
        AddNeeds(laid);
        return laid;

        Word WordAt(int place) => words[order is null ? place : order[place]];
    }

    /// <summary>Gives each node the letters that every longer word through it has after it.</summary>
    /// <remarks>A node's children lie after it, so the nodes are met from the last, each after its children.</remarks>
    private static void AddNeeds(Node[] nodes)
    {
        for (var index = nodes.Length - 1; index >= 0; index--)
        {
            ref var node = ref nodes[index];
            if (node.ChildMask == 0)
                continue;
            var needs = uint.MaxValue;
            var at = node.FirstChild;
            for (var letters = node.ChildMask; letters != 0; letters &= letters - 1, at++)
            {
                // A word that ends at the child needs no more than the child's own letter.
                ref readonly var child = ref nodes[at];
                var further = child.Words != 0 || child.ChildMask == 0 ? 0 : child.Needs;
                needs &= (letters & ~(letters - 1)) | further;
            }
            node.Needs = needs;
        }
    }

    private readonly record struct Word(int Start, int Length)
    {
        public ReadOnlySpan<VtGrapheme> Span(VtGrapheme[] source) => source.AsSpan(Start, Length);
    }

    private struct Node
    {
        public int FirstChild;

        /// <summary>One more than the place of the node's first word in the search's order, and the count of its words.</summary>
        public int Words;

        public uint ChildMask;

        /// <summary>The letters that every word through a child of the node needs, from that child on.</summary>
        public uint Needs;
    }

    private ref struct Walk<TVisitor>(
        Node[] nodes,
        int[]? order,
        Span<byte> stock,
        uint held,
        ReadOnlySpan<VtGrapheme> prefix,
        int minLength,
        int maxLength,
        TVisitor visitor
    )
        where TVisitor : struct, IVisitor
    {
        private readonly Span<byte> _stock = stock;
        private readonly ReadOnlySpan<VtGrapheme> _prefix = prefix;

        // The letters with a tile left: without a wild, only children of these letters can be laid.
        private uint _held = held;

        public TVisitor Visitor = visitor;

        /// <summary>Returns false once the visitor has seen enough.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public bool Children(int parent, int depth, int wilds)
        {
            var mask = nodes[parent].ChildMask;
            var first = nodes[parent].FirstChild;
            var paidFor = false;
            uint candidates;
            if (depth < _prefix.Length)
            {
                paidFor = _prefix[depth] == VtGrapheme.Any;
                candidates = paidFor ? mask : mask & (uint)VtGraphemeSet.LetterToMask(_prefix[depth]);
            }
            else
                candidates = wilds > 0 ? mask : mask & _held;

            for (; candidates != 0; candidates &= candidates - 1)
            {
                var letter = BitOperations.TrailingZeroCount(candidates);
                var bit = 1u << letter;
                var at = first + BitOperations.PopCount(mask & (bit - 1));
                ref var copies = ref _stock[letter + 1];
                var usesTile = !paidFor && copies > 0;
                var wildsLeft = usesTile || paidFor ? wilds : wilds - 1;
                if (wildsLeft < 0)
                    continue;

                ref readonly var child = ref nodes[at];
                if (child.Words != 0 && depth + 1 >= minLength && !VisitWords(child.Words))
                    return false;
                if (child.ChildMask == 0 || depth + 1 == maxLength)
                    continue;

                if (usesTile && --copies == 0)
                    _held &= ~bit;
                // Past the prefix, each letter that every word below needs and no tile left has takes a wild of its own.
                var canGoOn = depth + 1 < _prefix.Length || BitOperations.PopCount(child.Needs & ~_held) <= wildsLeft;
                if (canGoOn && !Children(at, depth + 1, wildsLeft))
                    return false;
                if (usesTile && copies++ == 0)
                    _held |= bit;
            }
            return true;
        }

        private bool VisitWords(int words)
        {
            var place = (words & PlaceMask) - 1;
            for (var end = place + (int)((uint)words >> CountShift); place < end; place++)
            {
                if (!Visitor.Visit(order is null ? place : order[place]))
                    return false;
            }
            return true;
        }
    }
}
