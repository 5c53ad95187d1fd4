using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The books that a win unlocked, and the words found with them.</summary>
public sealed record NewBookUnlocksScreenTransitionContext(
    IReadOnlyList<LxLibraryBookRuntime> Books,
    IReadOnlyList<LxLostWordRuntime> WordsFound
) : ITransitionContext;

/// <summary>Announces new books in the library.</summary>
public sealed class NewBookUnlocksScreen : PopupScreen<NewBookUnlocksScreenViewModel>
{
    private readonly Label _body;
    private readonly LxButton _library;
    private readonly LxButton _continue;

    public NewBookUnlocksScreen() =>
        LayoutPopup(
            Kit.Dialog(
                "New book!",
                Kit.Hero(Art.Book, 240),
                Kit.Text(out _body, TextStyle.Body),
                Kit.Row(
                    Kit.Button(Art.Library, "Library", Tone.Blue, out _library),
                    Kit.Button("Continue", Tone.Green, out _continue)
                )
            )
        );

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        _body.Text = model.BodyText;
        Bind(_library, model.OnLibrary);
        Bind(_continue, model.OnContinue);
    }

    protected override void OnShown() => GameBoard.PlaySound(LxSoundId.NewBookPopup);
}

/// <summary>The new-book screen's view model; the words found, if any, are announced next.</summary>
public sealed class NewBookUnlocksScreenViewModel
    : LXVViewModel<NewBookUnlocksScreenTransitionContext, IScreenStateContext>
{
    public string BodyText =>
        BoundTransitionContext is { } context
            ? $"{string.Join(" and ", context.Books.Select(book => $"\"{book.Title}\""))} {(context.Books.Count == 1 ? "is" : "are")} now in your library. Its lost words can be found in every level."
            : "";

    protected override void OnBind() { }

    public void OnLibrary() => Transition(TransitionCode.Library);

    public void OnContinue()
    {
        if (BoundTransitionContext is { WordsFound.Count: > 0 } context)
            Transition(TransitionCode.NewWordsFound, new NewWordsFoundScreenTransitionContext(context.WordsFound));
        else
            Transition(TransitionCode.Continue);
    }
}

/// <summary>The lost words that a level found.</summary>
public sealed record NewWordsFoundScreenTransitionContext(IReadOnlyList<LxLostWordRuntime> Words) : ITransitionContext;

/// <summary>Announces lost words found, to be inscribed in their books.</summary>
public sealed class NewWordsFoundScreen : PopupScreen<NewWordsFoundScreenViewModel>
{
    private readonly Label _words;
    private readonly LxButton _library;
    private readonly LxButton _continue;

    public NewWordsFoundScreen() =>
        LayoutPopup(
            Kit.Dialog(
                "Lost words found",
                Kit.Hero(Art.Quill, 200),
                Kit.Text(out _words, TextStyle.Heading),
                Kit.Text("Inscribe them in the library for coins.", TextStyle.Body),
                Kit.Row(
                    Kit.Button(Art.Library, "Library", Tone.Blue, out _library),
                    Kit.Button("Continue", Tone.Green, out _continue)
                )
            )
        );

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        _words.Text = model.WordsText;
        Bind(_library, model.OnLibrary);
        Bind(_continue, model.OnContinue);
    }

    protected override void OnShown() => GameBoard.PlaySound(LxSoundId.LostWordFound);
}

/// <summary>The words-found screen's view model.</summary>
public sealed class NewWordsFoundScreenViewModel
    : LXVViewModel<NewWordsFoundScreenTransitionContext, IScreenStateContext>
{
    public string WordsText => string.Join("  ", BoundTransitionContext?.Words.Select(word => word.Word) ?? []);

    protected override void OnBind() { }

    public void OnLibrary() => Transition(TransitionCode.Library);

    public void OnContinue() => Transition(TransitionCode.Continue);
}
