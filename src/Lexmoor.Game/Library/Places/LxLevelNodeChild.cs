/*
 * Lays out a button that already holds each backing and badge, and chooses among them by switching
 * nodes on and off. The constructor fixes what belongs to the look: its tone, its lock and whether
 * it has stars. Refresh, called by the parent's SetState, sets what belongs to the level. The
 * number itself is kept by the parent, where click handlers read it.
 */
namespace LexmoorSolitaire;

/// <summary>One look of a level's button: its number, stars, the colour of its difficulty and its badges.</summary>
public sealed class LxLevelNodeChild : VtPanel
{
    public readonly LxLevelNode ParentNode;
    public readonly LxButton Button;

    private readonly Label _levelNumberText;
    /// <summary>
    /// Null in a look built without stars; Refresh then leaves the stars alone.
    /// </summary>
    private readonly LevelStars? _starIcons;
    private readonly Node _backingNormal;
    private readonly Node _backingDifficult;
    private readonly Node _backingVeryDifficult;
    private readonly Node _bonusEmptyBadge;
    private readonly Node _bonusAchievedBadge;
    private readonly Node _newLevelBadge;
    private readonly Node _pvbMarker;

    /// <summary>
    /// The lock, the smaller number and the dimmed backing are settled by this flag for good, while
    /// Refresh takes its own flag that only hides stars and badges. The two must agree.
    /// </summary>
    public LxLevelNodeChild(LxLevelNode parent, Tone tone, bool stars, bool locked)
    {
        ParentNode = parent;
        const float face = 170;
        var number = Kit.Text(out _levelNumberText, TextStyle.Outlined(locked ? 40 : 56, tone));
        var starIcons = new LevelStars();
        // A locked level shows the colour of its difficulty too, dimmed behind its lock.
        Node Backing(Tone backing) =>
            Kit.Picture(Skin.Round(backing), face, face)
                .Tinted(locked ? LockedShade : Color.White)
                .Docked(Anchor.Top, 0, -6);
        Kit.Layout(
            this,
            Kit.Pressable(
                Kit.Box(
                    LxLevelNode.Size,
                    LxLevelNode.Size,
                    Backing(locked ? Tone.Blue : tone).As(out _backingNormal),
                    Backing(Tone.Red).As(out _backingDifficult),
                    Backing(Tone.Plum).As(out _backingVeryDifficult),
                    locked
                        ? Kit.Column(Kit.Icon(Art.Lock, 64), number).Spaced(-6).At(Anchor.Top, 0, -84)
                        : number.At(Anchor.Top, 0, -84),
                    starIcons.Node.Docked(Anchor.Bottom, 0, 4),
                    Kit.Icon(Art.Target, 60)
                        .Tinted(Theme.Disabled)
                        .As(out _bonusEmptyBadge)
                        .Docked(Anchor.TopLeft, 6, -4),
                    Kit.Icon(Art.Target, 60).As(out _bonusAchievedBadge).Docked(Anchor.TopLeft, 6, -4),
                    Kit.Tag("New").As(out _newLevelBadge).Docked(Anchor.TopRight, 0, -4),
                    // A level against a bot has no bonus goal, so its marker takes the bonus badge's corner.
                    Kit.Icon(Art.Robot, 60).As(out _pvbMarker).Docked(Anchor.TopLeft, 6, -4)
                ),
                out Button
            )
        );
        // The stars are laid out in either case, so a look without them hides their node here, and
        // with the field null Refresh cannot bring it back.
        starIcons.Node.SetActive(stars);
        _starIcons = stars ? starIcons : null;
    }

    private static readonly Color LockedShade = new(0.62f, 0.6f, 0.72f);

    /// <summary>
    /// Counts from 1, unlike the main path's indexes: level 12 gives 12 here and is index 11 there.
    /// </summary>
    public int Index => ParentNode.LevelNumber;

    public override void RegisterAllInteractables() => RegisterInteractable(Button);

    public void Refresh(
        int levelNumber,
        bool locked,
        int starsEarned,
        LxLevelDifficulty difficulty,
        bool hasBonusGoal,
        bool achievedBonusGoal,
        bool newLevel,
        bool isPvbMode
    )
    {
        _levelNumberText.Text = VtLocalizationManager.Instance.FormatNumber(levelNumber);
        if (_starIcons is not null)
        {
            _starIcons.SetStars(starsEarned);
            _starIcons.Node.SetActive(!locked);
        }
        // The three tests exclude one another, so at most one backing shows.
        _backingNormal.SetActive(difficulty == LxLevelDifficulty.Normal);
        _backingDifficult.SetActive(difficulty == LxLevelDifficulty.Hard);
        _backingVeryDifficult.SetActive(difficulty == LxLevelDifficulty.VeryHard);
        // An unlocked level with a bonus goal shows the grey target until the goal is met and the
        // full one after; without a goal, or when locked, neither shows.
        _bonusEmptyBadge.SetActive(hasBonusGoal && !achievedBonusGoal && !locked);
        _bonusAchievedBadge.SetActive(hasBonusGoal && achievedBonusGoal && !locked);
        _newLevelBadge.SetActive(newLevel && !locked);
        // Shows on a locked level as well, unlike the badges above.
        _pvbMarker.SetActive(isPvbMode);
    }
}
