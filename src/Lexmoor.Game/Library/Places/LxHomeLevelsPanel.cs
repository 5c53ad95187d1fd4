/*
 * Fills a grid with one button per level of a location. UpdateForLocation does the work: it
 * fetches the location list, grows the pool of buttons to fit, sets each button from the player's
 * main path and the ramp, hides the spare ones and decides on the banner. Refresh repeats the last
 * request from the cached index and name. Level numbers start at 1 and level indices at 0, and the
 * update converts between them throughout.
 */
namespace LexmoorSolitaire;

/// <summary>The levels of one location as a grid of buttons, closed by a banner once the last level is won.</summary>
public sealed class LxHomeLevelsPanel : LxDialog
{
    private const int Columns = 4;
    private const float BottomPadding = 280;
    /// <summary>
    /// Makes room below the last row so that it can scroll clear of the banner, which lies over the
    /// bottom of the scroll view and is not part of the grid.
    /// </summary>
    private const float EndOfContentBottomPadding = 550;

    public readonly Label Header;
    public readonly LxButton BackButton;
    public readonly ScrollView ContentScrollRect;
    public readonly Node EndOfContentBanner;

    /// <summary>
    /// Every button made so far, shown or hidden. It grows to the largest location opened and is
    /// reused from the start for the next one.
    /// </summary>
    private readonly List<LxLevelNode> _levels = [];
    private readonly List<LxLevelNode> _activeLevels = [];
    private readonly Node _contentHolder;
    private readonly GridLayout _contentGridLayoutGroup;
    private int _locationIndexCached;
    private string? _locationNameCached;

    public LxHomeLevelsPanel()
    {
        var template = new LxLevelNode();
        _levels.Add(template);
        _contentHolder = Kit.Grid(Columns, new Vector2(LxLevelNode.Size, LxLevelNode.Size), template.Node);
        _contentGridLayoutGroup = _contentHolder.Get<GridLayout>()!;
        LayoutScreen(
            Kit.Backdrop(LibraryArt.Hall),
            Kit.Column(
                    Kit.Ribbon("", Tone.Plum, 900, 150).As(out Header),
                    Kit.Overlay(
                            Plain.Scroll(out ContentScrollRect, _contentHolder).Stretched(),
                            Kit.Card(
                                    Kit.Icon(Art.Mastery, 140),
                                    Kit.Text("You have won every level there is!", TextStyle.Heading),
                                    Kit.Text("New places are on their way.", TextStyle.Caption)
                                )
                                .Padded(30)
                                .Sized(820)
                                .Hidden()
                                .As(out EndOfContentBanner)
                                .At(Anchor.Bottom, 0, 30)
                        )
                        .Growing()
                )
                .Stretched(new Insets(40, 200, 40, 250)),
            Kit.RoundButton(Glyph.Left, Tone.Blue, out BackButton, 110).Named("Back").At(Anchor.TopLeft, 90, -240)
        );
        Show(false);
    }

    /// <summary>The buttons of the location's levels, in level order.</summary>
    public IReadOnlyList<LxLevelNode> ActiveLevels => _activeLevels;

    public override void RegisterAllInteractables() => RegisterInteractable(BackButton);

    /// <summary>
    /// Starts the update without waiting for it, so the buttons may still change after this
    /// returns.
    /// </summary>
    public void Refresh(LxApp app) => UpdateForLocation(app, _locationIndexCached, _locationNameCached ?? "").Forget();

    public void ScrollToTop() => ContentScrollRect.VerticalPosition = 1;

    public async Task UpdateForLocation(LxApp app, int locationIndex, string locationName)
    {
        (_locationIndexCached, _locationNameCached) = (locationIndex, locationName);
        var locations = await app.Configs.GetLocationListAsync();
        // An index outside the list leaves the header and buttons of the location shown before.
        if (locationIndex < 0 || locationIndex >= locations.Locations.Length)
            return;
        var location = locations.Locations[locationIndex];
        var first = locations.StartingLevelForLocation(locationIndex);
        // The service is given a level index, so the 1-based number of the first level is lowered
        // by one.
        app.ContentService.EnqueueLevelChunkDownloadIfNeeded(first - 1, DownloadPriority.High);
        Header.Text = locationName;
        _activeLevels.Clear();

        while (_levels.Count < location.NumLevels)
        {
            var clone = new LxLevelNode();
            _contentHolder.AddChild(clone.Node);
            _levels.Add(clone);
        }

        var mainPath = app.PlayerData.MainPath;
        var ramp = app.RampManager.GetMainPathRamp();
        for (var i = 0; i < _levels.Count; i++)
        {
            var node = _levels[i];
            // With first = 21, the button at i = 0 stands for level index 20 and shows the number
            // 21.
            var levelIndex = first + i - 1;
            // Hides pooled buttons past the end of this location, and levels that the ramp does
            // not reach.
            if (i >= location.NumLevels || levelIndex > ramp.NumLevels - 1)
            {
                node.Node.SetActive(false);
                continue;
            }
            node.Node.SetActive(true);
            // Waits only when the ramp cannot give the difficulty at once. It must be known here,
            // as the isPvb check below depends on it.
            var difficulty = ramp.TryGetLevelDifficulty(levelIndex, out var known)
                ? known.Value
                : await ramp.GetLevelDifficultyAsync(levelIndex);
            var isPvb = app.Configs.IsPvbMode(levelIndex, difficulty, false);
            // A level with isPvb set has no bonus here, so three stars are enough for AllStars.
            var hasBonus = !isPvb && ramp.LevelHasBonusGoal(levelIndex);
            var stars = mainPath.GetStarsEarnedForLevel(levelIndex);
            var bonusDone = mainPath.IsBonusGoalComplete(levelIndex);
            // Locked goes before any stars earned. Three stars with a bonus goal still open stay
            // at Default.
            var state =
                mainPath.UnlockedLevelIndex < levelIndex ? LxLevelNode.NodeState.Locked
                : stars >= 3 && (!hasBonus || bonusDone) ? LxLevelNode.NodeState.AllStars
                : LxLevelNode.NodeState.Default;
            node.SetState(
                state,
                first + i,
                stars,
                difficulty,
                hasBonus,
                bonusDone,
                mainPath.HighestPlayedLevelIndex < levelIndex,
                isPvb
            );
            _activeLevels.Add(node);
        }

        // The number of the level after this location, so the last level here has index next - 2.
        // With first = 21 and 20 levels, next is 41 and the last index 39, which makes this the
        // last location when EocLevelIndex is 39.
        var next = first + location.NumLevels;
        var lastLocation = next == locations.EocLevelIndex + 2;
        if (lastLocation)
            Logger.Log("Last location; checking if we need to append the EoC banner");
        var showBanner = lastLocation && mainPath.IsLevelComplete(next - 2);
        if (showBanner)
            Logger.Log("TODO: Append the end of content banner");
        _contentGridLayoutGroup.Padding = _contentGridLayoutGroup.Padding with
        {
            Bottom = showBanner ? EndOfContentBottomPadding : BottomPadding,
        };
        EndOfContentBanner.SetActive(showBanner);
    }
}
