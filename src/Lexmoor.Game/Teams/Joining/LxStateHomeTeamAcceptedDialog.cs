using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>"Welcome to the Team!": the player's request to join was accepted while they were away from the teams screen.</summary>
public sealed class LxStateHomeTeamAcceptedDialog : LxStateInfoDialog
{
    private string _teamName = "";

    public const string HeaderText = "Welcome to the Team!";
    public const string ButtonLabel = "Great!";

    protected override string Header => HeaderText;

    protected override string Body => BodyFor(_teamName);

    protected override string ButtonText => ButtonLabel;

    /// <summary>The team's name is the players' own text, and is drawn as typed.</summary>
    public static string BodyFor(string teamName) =>
        $"Your request to join <b>{LxTeamsUtil.Literal(teamName)}</b> was accepted.<br><br>Say hello in the team chat!";

    protected override void OnStart(VtState? previous)
    {
        _teamName = LxTeamAcceptedNotice.TakeTeamName();
        base.OnStart(previous);
    }
}
