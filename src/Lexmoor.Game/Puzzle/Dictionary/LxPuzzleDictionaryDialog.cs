namespace LexmoorSolitaire;

/// <summary>A page for each word of the level with its definition, above the level's lost words and the daily word.</summary>
public sealed partial class LxPuzzleDictionaryDialog : LxUILayerableDialog
{
    public readonly LxButton QuitButton;
    public readonly Button FullscreenCloseButton;
    public readonly PageTurner Pages;
    public readonly LxInGameLostWordsPanel LostWordsPanel;
    public readonly LxInGameDailyWordPanel DailyWordPanel;
    private readonly Label _wordTitle;
    private readonly Label _wordDefinition;
    private readonly ScrollView _scroll;
    private readonly Node[] _sections = new Node[4];

    /// <summary>What the upper part of the dialog shows.</summary>
    public enum Section
    {
        NoWords,
        PendingResults,
        NoResults,
        Results,
    }

    public void ShowSection(Section section)
    {
        foreach (var (index, node) in _sections.Index())
            node.SetActive(index == (int)section);
    }

    public void ShowWord(string word, string definition, int page, int pageCount)
    {
        ShowSection(Section.Results);
        _wordTitle.Text = word;
        _wordDefinition.Text = $"<color=#FFCE00><b><size=60>{word}</size></b></color>\n{definition}";
        _scroll.Content.AnchoredPosition = Vector2.Zero;
        Pages.UpdateNavigation(page, pageCount);
    }
}
