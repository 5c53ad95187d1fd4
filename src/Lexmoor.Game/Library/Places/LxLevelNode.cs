/*
 * Lays the three looks over one another in one box and lets a single one show. SetState stores the
 * level's number, picks the look, hides the other two and passes the values on to the one that
 * shows; until it has run, none of the looks has been given a level. The levels screen binds its
 * clicks to the button of each look and finds the level through the look's parent.
 */
namespace LexmoorSolitaire;

/// <summary>A level of places in one of its three looks: played, won with every star, or locked.</summary>
public sealed class LxLevelNode : VtPanel
{
    public const float Size = 220;

    /// <summary>The looks of a level.</summary>
    public enum NodeState
    {
        Default,
        AllStars,
        Locked,
    }

    public readonly LxLevelNodeChild NodeDefault;
    public readonly LxLevelNodeChild NodeAllStars;
    public readonly LxLevelNodeChild NodeLocked;

    public LxLevelNode()
    {
        NodeDefault = new LxLevelNodeChild(this, Tone.Blue, stars: true, locked: false);
        NodeAllStars = new LxLevelNodeChild(this, Tone.Gold, stars: true, locked: false);
        NodeLocked = new LxLevelNodeChild(this, Tone.Plum, stars: false, locked: true);
        Kit.Layout(this, Kit.Box(Size, Size, NodeDefault.Node, NodeAllStars.Node, NodeLocked.Node));
    }

    public int LevelNumber { get; private set; }

    public IEnumerable<LxLevelNodeChild> Children => [NodeDefault, NodeAllStars, NodeLocked];

    public override void RegisterAllInteractables() =>
        RegisterInteractable([.. Children.Select(child => child.Button)]);

    public void SetState(
        NodeState state,
        int levelNumber,
        int starsEarned,
        LxLevelDifficulty difficulty,
        bool hasBonusGoal,
        bool achievedBonusGoal,
        bool newLevel,
        bool isPvbMode
    )
    {
        LevelNumber = levelNumber;
        // Any value but the two named falls to the default look, so a state added to the enum
        // shows as played until it gets an arm here.
        var shown = state switch
        {
            NodeState.AllStars => NodeAllStars,
            NodeState.Locked => NodeLocked,
            _ => NodeDefault,
        };
        foreach (var child in Children)
            child.Node.SetActive(child == shown);
        // The hidden looks keep the values of their last turn; they are refreshed here before they
        // show again.
        shown.Refresh(
            levelNumber,
            state == NodeState.Locked,
            starsEarned,
            difficulty,
            hasBonusGoal,
            achievedBonusGoal,
            newLevel,
            isPvbMode
        );
    }
}
