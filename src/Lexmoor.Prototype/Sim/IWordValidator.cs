namespace LexmoorPrototype;

/// <summary>Answers whether a text is a word, filling its wild cards ("*") with letters that make one.</summary>
public interface IWordValidator
{
    /// <returns>The accepted word, or null.</returns>
    string? ValidWord(string word);
}
