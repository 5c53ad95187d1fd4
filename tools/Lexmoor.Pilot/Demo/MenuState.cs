/*
 * Shows the day count since the first run and the buttons that lead to play and options, beside
 * one that is locked and one that throws.
 */
namespace Lexmoor.Pilot;

/// <summary>The demo's first game state.</summary>
internal sealed class MenuState : DemoState
{
    private const string FirstDayKey = "demo.firstDay";

    protected override Node Layout()
    {
        var now = (int)(Time.Provider.GetUtcNow().ToUnixTimeSeconds() / 60);
        // Reading with now as the default and writing the result back fixes the first day once;
        // 2880 minutes later the row says Day 3.
        var first = Preferences.GetInt(FirstDayKey, now);
        Preferences.SetInt(FirstDayKey, first);
        return Column(
            Row(Text("Menu")),
            Row(Text($"Day {TimeSpan.FromMinutes(now - first).Days + 1}")),
            Button("Play", StartNextState<PlayState>),
            Button("Options", PushModal<OptionsState>),
            Button("Locked", () => { }, interactable: false),
            Button("Throw", () => throw new InvalidOperationException("Thrown on purpose."))
        );
    }
}
