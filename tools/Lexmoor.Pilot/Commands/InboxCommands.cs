/*
 * Plays the server's part against the running game: gifts, team invites, a full team, failing
 * routes and closed sockets. Each command needs the backend that the flight's launcher holds, and
 * fails without one. Those that change the database start a transaction, let the flight wait until
 * it completes, and only then read its result, which tells whether the player or team was found.
 * None waits for the game to notice, so a script has to do that itself.
 */
using System.Globalization;
using Lexmoor.Backend;
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>Commands that play the operator's side of the inbox.</summary>
internal static class InboxCommands
{
    [Command(
        "admin-gift CURRENCY AMOUNT",
        "send this player a gift, as the backend's gift verb does; the game takes it at a later fetch"
    )]
    public static void AdminGift(Flight flight, string argument)
    {
        // Exactly two words, however many spaces lie between them: "coins  50" passes, "coins"
        // alone does not.
        if (argument.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var currency, var amount])
            throw new PilotException("admin-gift takes a currency and an amount");
        var backend = flight.Launcher.Backend ?? throw new PilotException("the game runs without a backend of its own");
        var player = LxApp.Instance.PlayerId;
        // The gift is addressed by this id, so the command cannot run before the game has one.
        if (string.IsNullOrEmpty(player))
            throw new PilotException("the player has no id yet");
        var gift = new GiftCommand.Gift("", player, currency, int.Parse(amount, CultureInfo.InvariantCulture));
        // Time comes from the flight's clock rather than the machine's, and is read once, before
        // the transaction starts.
        var now = flight.Clock.GetUtcNow();
        var sending = backend.Context.Database.TransactAsync(db => GiftCommand.Send(db, gift, now));
        // Reading Result of an unfinished task would block this thread, so completion comes first;
        // a failed transaction then throws from Result.
        flight.WaitUntil(() => sending.IsCompleted, () => "the backend did not store the gift");
        // Null means that nothing was sent because the player is not known there.
        if (sending.Result is null)
            throw new PilotException($"the backend knows no player {player}");
    }

    [Command(
        "fail-route PATH|off",
        "make the built-in server fail every request whose path ends so (\"notifications/delete\", \"images/x.png\"), or serve all again"
    )]
    public static void FailRoute(Flight flight, string path)
    {
        var backend = flight.Launcher.Backend ?? throw new PilotException("the game runs without a backend of its own");
        // "off" is taken as the command to clear the faults, so it cannot serve as a path ending.
        if (path == "off")
            backend.Context.Faults.Clear();
        else
            backend.Context.Faults.Fail(path);
    }

    [Command(
        "team-invite TEAM",
        "the leader of the team of that name invites this player; the inbox lists it at a later look"
    )]
    public static void TeamInvite(Flight flight, string team)
    {
        var backend = flight.Launcher.Backend ?? throw new PilotException("the game runs without a backend of its own");
        var player = LxApp.Instance.PlayerId;
        if (string.IsNullOrEmpty(player))
            throw new PilotException("the player has no id yet");
        var now = flight.Clock.GetUtcNow();
        var inviting = backend.Context.Database.TransactAsync(db => TeamInvites.FromLeaderOf(db, team, player, now));
        flight.WaitUntil(() => inviting.IsCompleted, () => "the backend did not store the invite");
        // False covers both a team that does not exist and one that could not invite, hence the
        // broad message.
        if (!inviting.Result)
            throw new PilotException($"no team {team} could invite {player}");
    }

    [Command(
        "close-sockets",
        "the built-in server closes every realtime socket, as it does once it may have missed messages; with fail-route "
            + "socket the game cannot open one again"
    )]
    public static void CloseSockets(Flight flight)
    {
        var backend = flight.Launcher.Backend ?? throw new PilotException("the game runs without a backend of its own");
        // Only the sockets are closed here; whether the game can reconnect depends on the faults
        // set by fail-route.
        backend.CloseSockets("Messages may have been missed; reconnect and list them.");
    }

    [Command("team-full TEAM", "the team of that name has no room left, so that joining it is refused as full")]
    public static void TeamFull(Flight flight, string team)
    {
        var backend = flight.Launcher.Backend ?? throw new PilotException("the game runs without a backend of its own");
        // Unlike an invite, this concerns the team alone, so it needs no player id.
        var filling = backend.Context.Database.TransactAsync(db => TeamInvites.FillTeam(db, team));
        flight.WaitUntil(() => filling.IsCompleted, () => "the backend did not fill the team");
        if (!filling.Result)
            throw new PilotException($"there is no team {team}");
    }
}
