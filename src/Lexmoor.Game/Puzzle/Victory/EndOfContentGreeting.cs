namespace LexmoorSolitaire;

/// <summary>Congratulates, once, a player who has won the last level, unless mastery takes over from there.</summary>
internal sealed class EndOfContentGreeting : ILxHomeGreeting
{
    public int Order => 60;

    public IEnumerable<VtState> TakeDue(LxApp app, VtState home)
    {
        var due = app.GlobalLogic.ShowEndOfContentDialog && !app.MasteryLevels.CanStart;
        app.GlobalLogic.ShowEndOfContentDialog = false;
        return due ? [home.Get<LxStateEndOfContent>()] : [];
    }
}
