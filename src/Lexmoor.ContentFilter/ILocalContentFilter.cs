namespace Lexmoor.ContentFilter;

/// <summary>One rule of the word lists; true refuses the text.</summary>
public interface ILocalContentFilter
{
    bool ShouldBeFiltered(string text);
}
