/*
 * Runs the dictionary dialog by polling the shared definitions until all its pages are in. OnStart
 * collects the level's spelled words, then UpdateView chooses between the empty, pending, failed
 * and result sections. While it waits, _dictionaryUpdating makes each Update call it again; once
 * loaded, the definitions are copied and ShowWord turns the pages. It starts no lookup itself, so
 * the opener must have asked for the words beforehand. The lost-words and daily-word panels are
 * filled once, at the start.
 */
using static LexmoorSolitaire.LxDefinitionService;
using static LexmoorSolitaire.LxPuzzle;

namespace LexmoorSolitaire;

/// <summary>Shows the definitions that its opener has asked for, as soon as they are there.</summary>
public sealed class LxStatePuzzleDictionaryDialog
    : LxStateDialogBase<LxPuzzleDictionaryDialog>,
        ILxPuzzleStateTickTimer,
        ILxTutorialState,
        IVtUpdater
{
    // The way out is silent: each press sounds what it does, once.
    protected override LxSoundId CloseSfx { get; set; } = LxSoundId.None;

    private readonly List<(string Word, string Definition)> _definitions = [];
    private readonly List<LxWordStats> _spelledWordsCache = [];
    private (string Name, string Category) _prevScreen = ("", "");
    /// <summary>
    /// True only while a lookup is still under way; UpdateView sets it, and Update reads it to
    /// decide between polling and tutorials.
    /// </summary>
    private bool _dictionaryUpdating;
    private int _selectedIndex;

    public bool UpdateEnabled { get; set; } = true;
    public override Button DefaultBackButton => Dialog.QuitButton;

    /// <summary>
    /// Null unless the rack spells a valid word, which then gets a page beside the words already
    /// spelled.
    /// </summary>
    private static string? RackWord => GameModel.TileRack.IsValidWord ? GameModel.TileRack.CurrentWord : null;
    /// <summary>
    /// Four spelled words and a valid word on the rack make 5 pages; without the rack word there
    /// are 4.
    /// </summary>
    private int PageCount => _spelledWordsCache.Count + (RackWord is null ? 0 : 1);
    /// <summary>
    /// Both the spelled words and the rack word must be in, so a single missing definition keeps
    /// all the pages back.
    /// </summary>
    private bool AllPagesLoaded =>
        LxPuzzle.Resources.Definitions.ContainsAll(_spelledWordsCache)
        && (RackWord is null || LxPuzzle.Resources.Definitions.Contains(RackWord));

    public void TutorialStepStarted(TutorialStepConfig step) { }

    public void ResetTutorialState() { }

    public void OnTutorialsFinished() { }

    public void SetNextGoToState(VtState state) { }

    public void Update()
    {
        // Tutorials wait until the lookup has ended, so their steps do not run against a dialog
        // whose section may still change.
        if (_dictionaryUpdating)
        {
            UpdateView();
        }
        else if (App.Tutorials.TutorialRunning)
        {
            App.Tutorials.Update(this, GameModel, Layers, TutorialGroup.Puzzle);
            App.Tutorials.CheckNextTutorialStep(this, GameModel, Layers, TutorialGroup.Puzzle);
        }
    }

    protected override void OnReset()
    {
        _definitions.Clear();
        _spelledWordsCache.Clear();
        _prevScreen = ("", "");
    }

    protected override void OnStart(VtState? previous)
    {
        var dialog = Dialog;
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.Game_DictionaryScreen;
        OnClick(dialog.QuitButton, OnQuitButtonClicked);
        OnClick(dialog.FullscreenCloseButton, OnQuitButtonClicked);
        // The neighbour's index may fall outside the pages here; ShowWord brings it back into
        // range.
        OnClick(dialog.Pages.PreviousButton, () => ShowWord(_selectedIndex - 1));
        OnClick(dialog.Pages.NextButton, () => ShowWord(_selectedIndex + 1));
        // The handler plays the tooltip sound, so soundsItself is set to keep the click from
        // sounding as well.
        OnClick(dialog.LostWordsPanel.HelpButton, OnLostWordsHelpClicked, soundsItself: true);
        OnClick(dialog.DailyWordPanel.HelpButton, OnDailyWordHelpButtonClicked);
        if (previous is ILXAnalyticsScreenViewSource source)
            _prevScreen = source.AnalyticsScreenNameAndCategory;

        // The words must be collected before UpdateView, which counts pages from this list and
        // would otherwise miss them.
        GameModel.GetAllSpelledWords(_spelledWordsCache);
        UpdateView();
        ShowLostWords();
        ShowDailyWord();
        base.OnStart(previous);
        LxAnalytics.TrackPuzzleDictionaryViewed(GameModel, _prevScreen.Name, _prevScreen.Category);
    }

    protected override UILayerableId[] GetDisplayState() => [.. Behind, UILayerableId.DarkeningLayer, DialogId];

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.Game;
    }

    // Until every page is in, the pending section stays; a lookup that failed or was called off adds its message
    // beside it, and ends the waiting.
    private void UpdateView()
    {
        // Checked before the loading status, because with no words there is nothing to wait for.
        // Clearing the flag also stops the polling.
        if (PageCount == 0)
        {
            _dictionaryUpdating = false;
            Dialog.ShowSections(LxPuzzleDictionaryDialog.Section.NoWords);
            return;
        }

        var loaded = AllPagesLoaded;
        // The "or" belongs to the pattern, so the test reads: not loaded, and the status is Error
        // or Cancelled. If the definitions needed are all present, a failed status does not matter
        // and the pages are shown.
        var failed = !loaded && LxPuzzle.Resources.Definitions.Status is RequestStatus.Error or RequestStatus.Cancelled;
        _dictionaryUpdating = !loaded && !failed;
        if (!loaded)
        {
            Dialog.ShowSections(
                failed
                    ? [LxPuzzleDictionaryDialog.Section.NoResults, LxPuzzleDictionaryDialog.Section.PendingResults]
                    : [LxPuzzleDictionaryDialog.Section.PendingResults]
            );
            return;
        }

        Dialog.ShowSections(LxPuzzleDictionaryDialog.Section.Results);
        // Fills _definitions, which ShowWord reads, so it must come before the first page is
        // shown.
        LxPuzzle.Resources.Definitions.GetDefinitions(_spelledWordsCache, RackWord, _definitions);
        ShowWord(0);
    }

    private void ShowWord(int selectedIndex)
    {
        // With three pages, a request for 3 gives 2 and one for -1 gives 0, so paging stops at the
        // ends and does not wrap. At least one definition is required, since Math.Clamp throws
        // when its maximum is below its minimum.
        _selectedIndex = Math.Clamp(selectedIndex, 0, _definitions.Count - 1);
        var (word, definition) = _definitions[_selectedIndex];
        Dialog.ShowWord(word, definition, _selectedIndex, _definitions.Count);
    }

    private void ShowLostWords()
    {
        var booksRequired = App.Configs.GetInGameLostWordsConfig().BooksRequired;
        // A negative setting turns the panel off, and 0 asks for no unlocked book. With a setting
        // of 2, a player with one book sees no panel; a level without lost words hides it too.
        if (
            booksRequired >= 0
            && App.PlayerData.Library.UnlockedBooks.Count >= booksRequired
            && GameModel.LostWordList.Count > 0
        )
            Dialog.LostWordsPanel.Show(
                GameModel.LostWordList.ConvertAll(lost => lost.Word),
                GameModel.WordsFound.ConvertAll(found => found.Word)
            );
        else
            Dialog.LostWordsPanel.Node.SetActive(false);
    }

    private void ShowDailyWord()
    {
        var daily = App.PlayerData.DailyWordController;
        // The word counts as found if either the save or the current level says so, so a find in
        // this level shows at once.
        if (daily.FeatureEnabled())
            Dialog.DailyWordPanel.Show(
                daily.GetDailyWord(),
                daily.DailyWordFound() || GameModel.DailyWordFound is not null
            );
        else
            Dialog.DailyWordPanel.Node.SetActive(false);
    }

    private void OnQuitButtonClicked() => CloseDialog();

    private void OnLostWordsHelpClicked()
    {
        PlaySound(LxSoundId.TooltipClicked);
        GameView.TooltipLayer.Display(
            Dialog.LostWordsPanel.HelpButton,
            "Closest Lost Words to complete books in the library"
        );
        LxAnalytics.TrackPuzzleLostWordsTooltipViewed(GameModel, _prevScreen.Name, _prevScreen.Category);
    }

    private void OnDailyWordHelpButtonClicked()
    {
        // The payload is set before the push, so that it is in place when the help dialog starts.
        StateMachine.SetPayload(false);
        PushModal<LxStateDailyWordHelpDialog>();
    }
}
