/*
 * Draws one level of the main path from two sources: the settable properties say what the level is
 * and which stars it has, the player's data says how far the path is open. The owner fills the
 * properties first and then calls UpdateFromPlayerData, which alone writes them to the labels,
 * stars and badges. Setting a property by itself changes nothing on the screen.
 */
namespace LexmoorSolitaire;

/// <summary>A level's button in a carousel of levels: its number, its stars once reached, the colour of its difficulty,
/// and badges for a won bonus goal and for the level to play next.</summary>
public sealed class LxLevelNodePanel : VtPanel, ILxSnappingNodeScrollerElement
{
    /// <summary>
    /// One label for each backing, as each carries the number in its own tone. All are written on
    /// an update, so whichever backing shows has the right number.
    /// </summary>
    private readonly List<Label> _levelNumberTexts = [];
    private readonly LxButton _button;
    private readonly LevelStars _starIcons = new();
    private readonly Node _backingNormal;
    private readonly Node _backingDifficult;
    private readonly Node _backingVeryDifficult;
    private readonly Node _bonusAchievedBadge;
    private readonly Node _newLevelBadge;

    public LxLevelNodePanel()
    {
        const float face = 170;
        // Besides building the picture, each call adds its label to the list that
        // UpdateFromPlayerData writes to.
        Node Backing(Tone tone)
        {
            var backing = Kit.Picture(Skin.Round(tone), face, face)
                .Docked(Anchor.Top, 0, -6)
                .Containing(Kit.Text(out var number, TextStyle.Outlined(56, tone)).Stretched());
            _levelNumberTexts.Add(number);
            return backing;
        }
        var normal = Backing(Tone.Blue);
        var difficult = Backing(Tone.Red);
        var veryDifficult = Backing(Tone.Plum);
        (_backingNormal, _backingDifficult, _backingVeryDifficult) = (normal, difficult, veryDifficult);
        Kit.Layout(
            this,
            Kit.Pressable(
                Kit.Box(
                    LxLevelNode.Size,
                    LxLevelNode.Size,
                    normal,
                    difficult,
                    veryDifficult,
                    _starIcons.Node.Docked(Anchor.Bottom, 0, 4),
                    Kit.Icon(Art.Target, 60).As(out _bonusAchievedBadge).Docked(Anchor.TopLeft, 6, -4),
                    Kit.Tag("New").As(out _newLevelBadge).Docked(Anchor.TopRight, 0, -4)
                ),
                out _button
            )
        );
    }

    public int LevelNumber { get; set; }
    public int AchievedStars { get; set; }
    public LxLevelDifficulty Difficulty { get; set; }
    public bool HasBonusGoal { get; set; }
    public bool AchievedBonusGoal { get; set; }

    public int Index => LevelNumber;
    public Node Transform => Node;
    public LxButton Button => _button;

    public override void RegisterAllInteractables() => RegisterInteractable(_button);

    /// <summary>Shows the level as the main path stands: stars on a level reached, "New" on the one to play next.</summary>
    public void UpdateFromPlayerData(LxPlayerDataController player)
    {
        var mainPath = player.MainPath;
        // Level numbers count from 1 and the path from 0. With an unlocked index of 7, number 7 is
        // level 6 and shows its stars, number 8 is level 7 and may show "New", and number 9 shows
        // neither.
        var (level, unlocked) = (LevelNumber - 1, mainPath.UnlockedLevelIndex);
        var number = VtLocalizationManager.Instance.FormatNumber(LevelNumber);
        foreach (var text in _levelNumberTexts)
            text.Text = number;
        _starIcons.SetStars(AchievedStars);
        _starIcons.Node.SetActive(level < unlocked);
        _backingNormal.SetActive(Difficulty == LxLevelDifficulty.Normal);
        _backingDifficult.SetActive(Difficulty == LxLevelDifficulty.Hard);
        _backingVeryDifficult.SetActive(Difficulty == LxLevelDifficulty.VeryHard);
        // A goal not yet won shows nothing here, whereas LxLevelNodeChild has a grey target for
        // it.
        _bonusAchievedBadge.SetActive(HasBonusGoal && AchievedBonusGoal);
        // A level at the unlocked index that is already complete gets no "New", and no stars
        // either, since those ask for a lower index.
        _newLevelBadge.SetActive(level == unlocked && !mainPath.IsLevelComplete(level));
    }

    public void SetScroller(LxSnappingNodeScrollerHorizontal scroller) =>
        throw new NotImplementedException("A level of the carousel does not follow its scroller.");
}
