using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The words-found screen's view model: each word found once, in the order found.</summary>
public sealed class NewWordsFoundScreenViewModel
    : LXVViewModel<NewWordsFoundScreenTransitionContext, IScreenStateContext>
{
    public IReadOnlyList<LxLostWordRuntime> FoundWords { get; private set; } = [];

    protected override void OnBind() =>
        FoundWords = [
            .. (BoundTransitionContext?.FoundWords ?? []).OfType<LxLostWordRuntime>().DistinctBy(word => word.Id),
        ];

    public void GoToLibrary() => Transition(TransitionCode.Library);

    public void Continue() => Transition(TransitionCode.Continue);
}
