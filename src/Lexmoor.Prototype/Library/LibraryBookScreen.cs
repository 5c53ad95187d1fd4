using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The book to open.</summary>
public sealed record OpenBookTransitionContext(string BookId) : ITransitionContext;

/// <summary>A book of the library: its words, hidden until found, and a button to inscribe each found one.</summary>
public sealed class LibraryBookScreen : PopupScreen<LibraryBookScreenViewModel>
{
    private readonly Label _title;
    private readonly Node _words;
    private readonly LxButton _close;

    public LibraryBookScreen() =>
        LayoutPopup(Kit.Dialog(DialogStyle.Standard, "Book", out _close, Kit.Column().As(out _words)).As(out _title));

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        _title.Text = model.Title;
        BindClose(_close, model.OnClose);
        Rebuild();
    }

    private void Rebuild()
    {
        _words.DestroyChildren();
        foreach (var word in ViewModel!.Words)
        {
            var state = word.State;
            var text = state is LxLostWordState.Lost or LxLostWordState.Locked
                ? new string('?', word.Word.Length)
                : word.Word;
            var trailing = Kit.Icon(state == LxLostWordState.Collected ? Art.Check : Art.Lock, 64);
            if (state == LxLostWordState.AwaitingCollection)
            {
                trailing = Kit.Button(
                    Art.Quill,
                    $"+{LostWordsManager.CoinsEarnedOnWordCompleted}",
                    Tone.Gold,
                    out var collect,
                    ButtonSize.Small
                );
                var id = word.Id;
                collect.Clicked += () =>
                {
                    ViewModel.OnCollect(id);
                    Rebuild();
                };
            }
            _words.AddChild(Kit.ListRow(Kit.Text(text, TextStyle.Heading.Left).Growing(), trailing));
        }
    }
}

/// <summary>The book screen's view model: collecting a found word pays once and marks it inscribed.</summary>
public sealed class LibraryBookScreenViewModel : LXVViewModel<OpenBookTransitionContext, IScreenStateContext>
{
    private LxLibraryBookRuntime? Book =>
        BoundTransitionContext is { } context ? Engine.LostWordsManager.GetBook(context.BookId) : null;

    public string Title => Book?.Title ?? "";
    public IReadOnlyList<LxLostWordRuntime> Words => Book?.Words ?? [];

    protected override void OnBind()
    {
        if (BoundTransitionContext is { } context)
            Persist.Library.MarkBookSeen(context.BookId);
    }

    public void OnCollect(string wordId)
    {
        Engine.LostWordsManager.CollectLostWord(wordId, false);
        GameBoard.PlaySound(LxSoundId.LibraryWordInscribe);
    }

    public void OnClose() => Transition(TransitionCode.Back);
}
