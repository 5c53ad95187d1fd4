/*
 * Adds a row with both competitors' badges to the intro; the badges get their content only when
 * UpdateFromModel is called.
 */
namespace LexmoorSolitaire;

/// <summary>Introduces a bot level, with the player facing the opponent.</summary>
public sealed class LxPvBPreGameDialog : LxPreGameDialog
{
    public readonly CompetitorBadge Player = new(190, 290, TextStyle.Strong);
    public readonly CompetitorBadge Bot = new(190, 290, TextStyle.Strong);

    public LxPvBPreGameDialog() =>
        Intro.AddChild(
            Kit.Row(Player.Node, Kit.Text("VS", TextStyle.Outlined(72, Tone.Red)), Bot.Node).Spaced(Theme.SmallGap)
        );

    public void UpdateFromModel(LxApp app)
    {
        var (levelIndex, ramp, _) = app.GlobalLogic.GetActiveGameModeLevelData();
        // The bot's badge needs a difficulty, so a level without a known one leaves both badges as
        // they were.
        if (!ramp.TryGetLevelDifficulty(levelIndex, out var known) || known is not { } difficulty)
            return;
        Bot.ShowBot(app.Configs, levelIndex, difficulty);
        Player.ShowPlayer(app.PlayerData);
    }
}
