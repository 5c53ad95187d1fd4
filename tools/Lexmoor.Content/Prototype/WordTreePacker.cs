using System.Buffers.Binary;
using System.Text;
using LexmoorPrototype;

namespace Lexmoor.Content;

/// <summary>
/// Packs words into the prototype's word-tree file: a JSON header of the data length and the root of each word length,
/// then the trees as little-endian 32-bit words. A node is its letter mask followed by one entry per letter in it: the
/// offset of the next node, or the negated commonality class where a word ends. Offset 0 is never a node.
/// </summary>
internal static class WordTreePacker
{
    public static byte[] Pack(IEnumerable<(string Word, int Class)> words)
    {
        var byLength = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (word, commonality) in words)
        {
            var lower = word.ToLowerInvariant();
            if (lower.Length is < WordDictionary.ShortestWord or > WordDictionary.LongestWord)
                continue;
            if (!lower.All(c => c is >= 'a' and <= 'z'))
                throw new ArgumentException($"'{word}' is not made of the letters a to z alone.");
            // A word listed twice keeps its commonest class.
            byLength[lower] = byLength.TryGetValue(lower, out var known) ? Math.Min(known, commonality) : commonality;
        }
        var data = new List<int> { 0 };
        var roots = new int[WordDictionary.LongestWord + 1];
        for (var length = WordDictionary.ShortestWord; length <= WordDictionary.LongestWord; length++)
        {
            var root = new Node();
            foreach (var (word, commonality) in byLength.Where(pair => pair.Key.Length == length))
                root.Add(word, 0, commonality);
            roots[length] = root.Write(data);
        }
        var header = Encoding.Latin1.GetBytes($"{{\"dl\":[{data.Count}],\"of\":[{string.Join(',', roots)}]}}");
        var bytes = new byte[header.Length + data.Count * 4];
        header.CopyTo(bytes, 0);
        for (var i = 0; i < data.Count; i++)
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(header.Length + i * 4), data[i]);
        return bytes;
    }

    private sealed class Node
    {
        private readonly SortedDictionary<int, Node> _children = [];
        private readonly SortedDictionary<int, int> _ends = [];

        public void Add(string word, int depth, int commonality)
        {
            var letter = word[depth] - 'a';
            if (depth == word.Length - 1)
                _ends[letter] = commonality;
            else
            {
                if (!_children.TryGetValue(letter, out var child))
                    _children[letter] = child = new Node();
                child.Add(word, depth + 1, commonality);
            }
        }

        public int Write(List<int> data)
        {
            var at = data.Count;
            var letters = _children.Keys.Union(_ends.Keys).Order().ToList();
            data.Add(letters.Aggregate(0, (mask, letter) => mask | 1 << letter));
            var first = data.Count;
            data.AddRange(Enumerable.Repeat(0, letters.Count));
            for (var k = 0; k < letters.Count; k++)
                data[first + k] = _ends.TryGetValue(letters[k], out var commonality)
                    ? -commonality
                    : _children[letters[k]].Write(data);
            return at;
        }
    }
}
