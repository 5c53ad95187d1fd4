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
    /// Fills the wild cards with rising letters, A to Z from the left and never one twice, and returns the first filling
    /// that is a word, with the filled letters in capitals.
    /// </summary>
    public string? FindFirstWildcardWord(string word, IReadOnlyList<int> wildcardIndexes)
    {
        string? answer = null;
        var letters = new List<char>();
        CombinationUtil(26, 1, wildcardIndexes.Count);
        return answer;

        void CombinationUtil(int n, int left, int wordCount)
        {
            if (wordCount == 0)
            {
                var filled = word.ToCharArray();
                for (var i = 0; i < wildcardIndexes.Count; i++)
                    filled[wildcardIndexes[i]] = letters[i];
                if (ValidWord(new string(filled)) is { } valid)
                    answer = valid;
                return;
            }
            for (var i = left; i <= n && answer is null; i++)
            {
                letters.Add((char)(64 + i));
                CombinationUtil(n, i + 1, wordCount - 1);
                letters.RemoveAt(letters.Count - 1);
            }
        }
    }
}
