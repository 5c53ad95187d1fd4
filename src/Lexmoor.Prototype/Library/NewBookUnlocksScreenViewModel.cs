/*
 * Takes the new books from the transition context at each bind, or an empty list without one, and
 * leaves by a transition code.
 */
using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The new-book screen's view model; the words found, if any, are announced next.</summary>
public sealed class NewBookUnlocksScreenViewModel
    : LXVViewModel<NewBookUnlocksScreenTransitionContext, IScreenStateContext>
{
    public IReadOnlyList<LxLibraryBookRuntime> NewBooks { get; private set; } = [];

    protected override void OnBind() => NewBooks = BoundTransitionContext?.Books ?? [];

    public void GoToLibrary() => Transition(TransitionCode.Library);

    public void Continue()
    {
        // A missing context or an empty word list fails this pattern and takes the plain Continue
        // code.
        if (BoundTransitionContext is { WordsFound.Count: > 0 } context)
            Transition(TransitionCode.NewWordsFound, new NewWordsFoundScreenTransitionContext(context.WordsFound));
        else
            Transition(TransitionCode.Continue);
    }
}
