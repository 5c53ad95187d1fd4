namespace LexmoorSolitaire;

/// <summary>Starts a mastery contest when one can start, and ends the one that is over.</summary>
internal sealed class MasteryGreeting : ILxHomeGreeting
{
    public int Order => 70;

    public IEnumerable<VtState> TakeDue(LxApp app, VtState home)
    {
        var mastery = app.MasteryLevels;
        List<VtState> due = [];
        if (mastery.CanStart)
            due.Add(home.Get<LxStateMasteryLevelsBegin>());
        if (mastery.ShouldFinish)
            due.Add(
                app.PlayerData.MasteryLevels.CurrentContestNumCompletedLevels != 0
                    ? home.Get<LxStateMasteryLevelsEnd>()
                    : home.Get<LxStateMasteryLevelsEndedDidntPlay>()
            );
        return due;
    }
}
