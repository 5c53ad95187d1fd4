/*
 * Shows the wanted first and last letter as two tiles in a row, with the word counter of the base
 * panel. Initialize fills the tiles from the model's current pair without animation. Later
 * snapshots arrive through UpdateFromSnapshot, which touches the tiles only while the goal is
 * active and the snapshot carries a pair. Both ways end in UpdateLetters.
 */
namespace LexmoorSolitaire;

/// <summary>The face of a goal that asks for words with a given first and last letter.</summary>
public sealed class LxBonusStartsEndsWordsPanel : LxBonusBasePanel
{
    private readonly LxBonusGoalTilePanel _startingTile;
    private readonly LxBonusGoalTilePanel _endingTile;

    public LxBonusStartsEndsWordsPanel()
        : base("", LxBonusNLetterWordsPanel.WordsMade) =>
        Node.AddChild(
            Kit.Row(
                    Kit.View(out _startingTile),
                    Kit.Text("· · ·", TextStyle.LightStrong with { Size = 28 }),
                    Kit.View(out _endingTile)
                )
                .Spaced(8)
                .At(Anchor.Top, y: -28)
        );

    public override void Initialize(LxBonusGoalSnapshot snapshot, LxBonusGoalModel model)
    {
        base.Initialize(snapshot, model);
        UpdateLetters(((LxBonusGoalStartsEndsWords)model).CurrentPair, immediate: true);
    }

    public override void UpdateFromSnapshot(LxBonusGoalSnapshot snapshot)
    {
        base.UpdateFromSnapshot(snapshot);
        if (snapshot is { State: LxBonusGoalState.Active, GoalPayload: LxBonusGoalStartsEndsWords.Payload payload })
            UpdateLetters(payload.CurrentPair, immediate: false);
    }

    private void UpdateLetters(StartsEndsLetters pair, bool immediate)
    {
        // The first fill is silent; only a later pair counts as progress to be heard.
        if (!immediate)
            Board.Play(LxSoundId.GoalProgressSuccess);
        // A default letter leaves its tile as it stands.
        if (pair.StartsLetter != default)
            _startingTile.UpdateLetter(pair.StartsLetter, immediate);
        if (pair.EndsLetter != default)
            _endingTile.UpdateLetter(pair.EndsLetter, immediate);
    }
}
