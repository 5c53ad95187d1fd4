/*
 * Ties the ids that tutorial steps use to nodes of the game, home and library views. Each table
 * pairs an id with a function that finds the control in a finished view; a WithTutorialTargets
 * overload picks the table for its view, and Mark adds an LxTutorialLocateable with that id to the
 * node found. When that component wakes it registers with the LxTutorialManager, where a starting
 * step looks the id up. Ids lists the names by tutorial group from the keys alone, so it needs no
 * view. Registration here throws on an id that is already held, so two marked views with a common
 * id cannot be registered together.
 */
namespace LexmoorSolitaire;

/// <summary>The ids by which steps name controls. A card of the board is "Tableau Tile (LETTER ID)".</summary>
public static class TutorialTargets
{
    /// <summary>The tutorial's own dialogs. A step that allows only this keeps the screen behind them still.</summary>
    public const string Dialog = "Tutorial Dialog";

    /// <summary>The open button of the collection event's gift box, which its dialog marks.</summary>
    public const string CollectionsOpenGiftBox = "Open Gift Box";

    /// <summary>Controls of home dialogs, which the dialogs mark themselves.</summary>
    private static readonly string[] HomeDialogControls = [CollectionsOpenGiftBox];

    /// <summary>
    /// The values are functions because the table is static while views come and go: each runs in
    /// Mark against the view passed in, so the control must exist by then. When a step allows one
    /// of these nodes, the manager allows its whole subtree, so allowing a container such as "Tile
    /// Rack" frees the nodes beneath it too.
    /// </summary>
    private static readonly Dictionary<string, Func<LxGameView, Node>> Puzzle = new()
    {
        ["Cards Remaining"] = view => view.TopHUD.CardsRemainingButton.Node,
        ["Star Meter"] = view => view.TopHUD.ProgressButton.Node,
        ["Bonus Goal 1"] = view => view.TopHUD.BonusGoal1Button.Node,
        ["Bonus Goal 2"] = view => view.TopHUD.BonusGoal2Button.Node,
        ["Bonus Goal 3"] = view => view.TopHUD.BonusGoal3Button.Node,
        ["Top Bar"] = view => view.TopHUD.Node,
        ["Bot Top Bar"] = view => view.TopHUDPvB.Node,
        ["Tableau"] = view => view.Tableau.Node,
        ["Tile Rack"] = view => view.TileRack.Node,
        ["Submit Button"] = view => view.TileRack.SubmitButton.Node,
        ["Daily Word Submit Button"] = view => view.TileRack.SubmitDailyWordButton.Node,
        ["Clear Button"] = view => view.TileRack.ClearButton.Node,
        ["Hint Button"] = view => view.TileRack.HintButton.Node,
        ["Draw Pile"] = view => view.Deck.DrawPileCards,
        ["Waste Pile"] = view => view.Deck.WastePileCards,
        ["Card Saver"] = view => view.CardSaverPanel.Node,
        ["Dictionary Button"] = view => view.BottomHUD.DictionaryButton.Node,
        ["Wild Booster"] = view => view.BottomHUD.WildBoosterButton.Node,
        ["Remove Card Booster"] = view => view.BottomHUD.RemoveCardBoosterButton.Node,
        ["Randomizer Booster"] = view => view.BottomHUD.RandomizerBoosterButton.Node,
        ["Best Word Booster"] = view => view.BottomHUD.ShowBestWordButton.Node,
        ["Puzzle Dialogs"] = view => view.Layers.Node,
    };

    /// <summary>
    /// The view must hold at least one LxHomeButtonMilestoneEventWidget when it is marked, since
    /// First throws on an empty sequence; of several, the first gets the id.
    /// </summary>
    private static readonly Dictionary<string, Func<LxHomeView, Node>> Home = new()
    {
        ["Play Button"] = view => view.PlayNextPuzzleButton.Node,
        ["Star Chest"] = view => view.StarsChestButton.Node,
        ["Profile Button"] = view => view.ProfileButton.Node,
        ["Shop Tab"] = view => view.NavBar.ShopButton.Node,
        ["Teams Tab"] = view => view.NavBar.TeamsButton.Node,
        ["Home Tab"] = view => view.NavBar.HomeButton.Node,
        ["Competitions Tab"] = view => view.NavBar.CompetitionsButton.Node,
        ["Library Tab"] = view => view.NavBar.LibraryButton.Node,
        ["Piggy Bank Widget"] = view => view.PiggyBankWidget.Node,
        ["Rewarded Video Widget"] = view => view.RewardedVideoWidget.Node,
        ["Daily Challenges Widget"] = view => view.DailyChallengesWidget.Node,
        ["Daily Word Widget"] = view => view.DailyWordWidget.Node,
        ["Card Backs Widget"] = view => view.CardBacksWidget.Node,
        ["Milestone Event Button"] = view =>
            view.LiveEventButtonsManager.LiveEventButtons.OfType<LxHomeButtonMilestoneEventWidget>().First().Node,
        ["Home Dialogs"] = view => view.Layers.Node,
        ["Team League Button"] = view => view.CompetitionsPanel.TeamTournamentButton.Node,
    };

    /// <summary>
    /// Ids returns this key together with the home ids, for a group other than Puzzle.
    /// </summary>
    private static readonly Dictionary<string, Func<LxLibraryView, Node>> Library = new()
    {
        ["Bookshelves Door"] = view => view.EntrancePanel.ShowBaysButton.Node,
    };

    /// <summary>
    /// HomeDialogControls and the layout config's TutorialIds are added by name because no table
    /// here has a finder for them. An id that is marked elsewhere has to be added here as well to
    /// appear in the result. The ids of single board cards are not in the puzzle list, which is
    /// Dialog and the 22 keys of its table.
    /// </summary>
    public static IEnumerable<string> Ids(TutorialGroup group) =>
        group == TutorialGroup.Puzzle
            ? [Dialog, .. Puzzle.Keys]
            : [Dialog, .. Home.Keys, .. HomeDialogControls, .. Library.Keys, .. LxLibraryLayoutConfig.TutorialIds];

    /// <summary>Marks the controls of the view that the game plays on, and returns its node.</summary>
    public static Node WithTutorialTargets(this LxGameView view) => Mark(view, Puzzle);

    /// <inheritdoc cref="WithTutorialTargets(LxGameView)"/>
    public static Node WithTutorialTargets(this LxHomeView view) => Mark(view, Home);

    /// <inheritdoc cref="WithTutorialTargets(LxGameView)"/>
    public static Node WithTutorialTargets(this LxLibraryView view) => Mark(view, Library);

    /// <summary>
    /// Mark a view once only: a second pass would add another component with the same id to each
    /// node, and registering it while the first is still registered would throw.
    /// </summary>
    private static Node Mark<TView>(TView view, Dictionary<string, Func<TView, Node>> targets)
        where TView : VtView
    {
        // Nothing here has to be undone, as the component registers itself in OnAwake and
        // withdraws in OnDestroy.
        foreach (var (id, find) in targets)
            find(view).Add(new LxTutorialLocateable(id));
        return view.Node;
    }
}
