namespace LexmoorSolitaire.Tests;

public sealed class ServerCallFailureTests : ServerTest
{
    [Fact]
    public void ACallThatItsCallerGaveUpOnIsLoggedAsATimeOut_AsAWarning()
    {
        var warnings = new List<string>();
        void Note(LogMessage message)
        {
            if (message.Kind == LogKind.Warning)
                warnings.Add(message.Text);
        }
        Log.Received += Note;
        try
        {
            Assert.Empty(Await(Server.Groups.GetTeamSuggestions(5, new CancellationToken(canceled: true))));
        }
        finally
        {
            Log.Received -= Note;
        }

        Assert.Empty(Errors);
        Assert.Contains(warnings, line => line.Contains("(ERROR) timeout from request: "));
    }
}
