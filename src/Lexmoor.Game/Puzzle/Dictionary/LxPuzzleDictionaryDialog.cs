namespace LexmoorSolitaire;

/// <summary>A page for each word of the level with its definition, above the level's lost words and the daily word.</summary>
public sealed partial class LxPuzzleDictionaryDialog : LxUILayerableDialog
{
    public readonly LxButton QuitButton;
    public readonly Button FullscreenCloseButton;
    public readonly PageTurner Pages;
    public readonly LxInGameLostWordsPanel LostWordsPanel;
    public readonly LxInGameDailyWordPanel DailyWordPanel;

    /// <summary>The word on show and its senses, one to a line.</summary>
    public readonly ListView<DefinitionLine> Definition;

    private readonly Label _wordTitle;
    private readonly Node[] _sections = new Node[4];

    /// <summary>What the upper part of the dialog shows.</summary>
    public enum Section
    {
        NoWords,
        PendingResults,
        NoResults,
        Results,
    }

    /// <summary>A line of the definition: the word itself, or one of its senses.</summary>
    public sealed record DefinitionLine(string Text, bool IsWord = false);

    /// <summary>Shows the given sections and hides the others; a failed lookup shows two at once.</summary>
    public void ShowSections(params IReadOnlyCollection<Section> shown)
    {
        foreach (var (index, node) in _sections.Index())
            node.SetActive(shown.Contains((Section)index));
    }

    public bool IsShowing(Section section) => _sections[(int)section].ActiveSelf;

    public void ShowWord(string word, string definition, int page, int pageCount)
    {
        _wordTitle.Text = word;
        Definition.Items =
        [
            new(word, IsWord: true),
            .. definition.Split('\n').Select(sense => new DefinitionLine(sense)),
        ];
        Definition.ScrollToStart();
        Pages.UpdateNavigation(page, pageCount);
    }
}
