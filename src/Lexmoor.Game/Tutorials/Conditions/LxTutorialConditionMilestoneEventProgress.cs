namespace LexmoorSolitaire;

/// <summary>The event's first milestone has been reached.</summary>
public sealed class LxTutorialConditionMilestoneEventProgress()
    : LxTutorialPlayerCondition(() =>
        App.LiveEventsService?.MilestoneEvent is { Config.MilestoneList: [var first, ..] } milestones
        && milestones.GetScore() >= first.MilestoneGoal
    );
