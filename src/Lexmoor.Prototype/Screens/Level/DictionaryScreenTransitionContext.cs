using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The words to open the dictionary on, the latest first.</summary>
public sealed class DictionaryScreenTransitionContext(IReadOnlyList<string> words) : ITransitionContext
{
    public IReadOnlyList<string> Words => words;
}
