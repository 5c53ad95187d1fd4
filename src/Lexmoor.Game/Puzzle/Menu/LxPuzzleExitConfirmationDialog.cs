/*
 * Presents one question for two actions, with the level's losses listed above the buttons.
 * UpdateForDisplayMode picks the title and the button that confirms, while ShowStakes picks the
 * sections and the warning. The two touch different nodes, so they can be called in either order.
 * No click is handled here: the buttons are public for the code that opens the dialog.
 */
namespace LexmoorSolitaire;

/// <summary>Asks before a level is quit or restarted, and shows what that would lose.</summary>
public partial class LxPuzzleExitConfirmationDialog : LxUILayerableDialog
{
    private const string DailyWord = "<color=#F6C673><b>Daily Word</color></b>";
    private const string LostWords = "<color=#E9803C><b>Lost Words</color></b>";
    private const string LifeAtStake = "You will lose a life";

    public readonly Label WarningLabel;
    public readonly LxButton QuitButton;
    public readonly LxButton RestartButton;
    public readonly LxButton NoButton;
    public readonly Node CollectionEventSection;
    public readonly Node NoLostWordSection;
    public readonly Node LostWordOrDailySection;
    public readonly LxLostWordsCarousel LostWordsCarousel;
    public readonly LxDailyWordDisplayPanel DailyWordDisplayPanel;
    private readonly Label _title;

    public enum DisplayMode
    {
        Restart,
        Quit,
    }

    /// <summary>
    /// Shows exactly one of Quit and Restart; Stay is left alone in both modes.
    /// </summary>
    public void UpdateForDisplayMode(DisplayMode mode)
    {
        _title.Text = mode == DisplayMode.Quit ? "Quit Level?" : "Restart Level?";
        QuitButton.Node.SetActive(mode == DisplayMode.Quit);
        RestartButton.Node.SetActive(mode == DisplayMode.Restart);
    }

    /// <param name="newDailyWord">The daily word, when this level is the first to have found it.</param>
    public void ShowStakes(
        IReadOnlyList<string> lostWords,
        string? newDailyWord,
        bool hasEventTokens,
        LxToolTipLayer? tooltips
    )
    {
        var (hasLostWords, hasDailyWord) = (lostWords.Count > 0, newDailyWord is not null);
        LostWordsCarousel.OnWillStart(lostWords, tooltips);
        LostWordsCarousel.Node.SetActive(hasLostWords);
        DailyWordDisplayPanel.OnWillStart(newDailyWord ?? "", tooltips);
        DailyWordDisplayPanel.Node.SetActive(hasDailyWord);
        LostWordOrDailySection.SetActive(hasLostWords || hasDailyWord);
        // Reads the flag set on the section just before, so the order matters: exactly one of the
        // two sections is visible.
        NoLostWordSection.SetActive(!LostWordOrDailySection.ActiveSelf);
        CollectionEventSection.SetActive(hasEventTokens);
        // Two lost words and no daily word give (true, false) and reach the last arm. So does
        // (false, false), but the label then lies inside the hidden section and its text is not
        // seen.
        WarningLabel.Text = (hasLostWords, hasDailyWord) switch
        {
            (true, true) => $"You will lose a life, {DailyWord} and {LostWords} found",
            (false, true) => $"You will lose a life, and {DailyWord} found",
            _ => $"You will lose a life, and {LostWords} found",
        };
    }
}
