namespace LexmoorPrototype;

/// <summary>Accepts the words of the word tree, filling wild cards ("*") with the first letters that make a word.</summary>
public sealed class WordTreeValidator(WordDictionary dictionary) : IWordValidator
{
    public string? ValidWord(string word)
    {
        if (word is null || word.Length < 2)
            return null;
        if (!word.Contains('*'))
            return dictionary.CheckWord(word.Trim().ToLowerInvariant()) >= 1 ? word : null;
        var wildcards = new List<int>();
        for (var i = 0; i < word.Length; i++)
            if (word[i] == '*')
                wildcards.Add(i);
        return FindFirstWildcardWord(word, wildcards);
    }

    /// <summary>
    /// Tries every filling of the wild cards, in alphabetical order of the filled letters from the left, and returns the
    /// first that is a word, with the filled letters in capitals. Letters may repeat and need not rise.
    /// </summary>
    public string? FindFirstWildcardWord(string word, IReadOnlyList<int> wildcardIndexes)
    {
        var letters = word.ToCharArray();
        var root = dictionary.RootOf(word.Length);
        return root > 0 ? Fill(root, 0) : null;

        // Walks the tree of the word's length, so that only fillings that stay on a path of it are tried.
        string? Fill(int node, int depth)
        {
            var last = depth == letters.Length - 1;
            if (word[depth] != '*')
                return Follow(node, depth, dictionary.CheckLetter(node, letters[depth]), last);
            for (var index = 0; index < 26; index++)
            {
                letters[depth] = (char)('A' + index);
                if (Follow(node, depth, dictionary.CheckLetterIndex(node, index), last) is { } found)
                    return found;
            }
            letters[depth] = '*';
            return null;
        }

        string? Follow(int node, int depth, int entry, bool last)
        {
            if (last)
            {
                var candidate = new string(letters);
                return entry < 0 && dictionary.CheckWord(candidate.ToLowerInvariant()) >= 1 ? candidate : null;
            }
            return entry > 0 ? Fill(entry, depth + 1) : null;
        }
    }
}
