using Lexmoor.Services;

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

    [Theory]
    [InlineData("""{"name":"Ada"}""", true, "Ada")]
    [InlineData("not JSON", false, null)]
    [InlineData(null, false, null)]
    public void AStoredValueIsReadWhenItIsJsonOfTheType(string? stored, bool read, string? name)
    {
        var storedObject = new StoredObject("profiles", "me", "u1", stored!, "1", 1, 1);

        Assert.Equal(read, storedObject.TryGetValue<Profile>(out var value));
        Assert.Equal(name, value?.Name);
    }

    private sealed record Profile(string Name);
}
