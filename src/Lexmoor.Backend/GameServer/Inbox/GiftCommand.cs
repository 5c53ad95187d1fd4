using System.Globalization;
using System.Text.Json.Nodes;

namespace Lexmoor.Backend;

/// <summary>
/// The operator's way to give a player a gift: an amount of a currency, applied by the game at its next fetch, with
/// no message. It writes straight into the database, so it can run beside a server that is up.
/// </summary>
public static class GiftCommand
{
    public const string Verb = "gift";

    private const string Usage =
        "usage: Lexmoor.Backend gift --data DIR [--database CONNECTION] --player ID --currency NAME --amount N [--days N] [--subject TEXT]";

    private const int InboxItemCode = 101;
    private const int DefaultDays = 30;

    public static async Task<int> RunAsync(ReadOnlyMemory<string> args, TimeProvider time)
    {
        if (Parse(args.Span) is not { } gift)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        string? sent;
        try
        {
            using var database = Database.Open(
                new BackendOptions(gift.DataFolder)
                {
                    Database = gift.Database ?? Environment.GetEnvironmentVariable(Database.ConnectionVariable),
                }
            );
            await database.MigrateAsync();
            sent = await database.TransactAsync(db => Send(db, gift, time.GetUtcNow()));
        }
        // A user who may not write the database, or a database that cannot be reached, is told so in a line.
        catch (Exception e) when (e is System.Data.Common.DbException or UnauthorizedAccessException or IOException)
        {
            Console.Error.WriteLine($"The gift could not be written to the database: {e.Message}");
            return 1;
        }
        if (sent is null)
        {
            Console.Error.WriteLine($"There is no player {gift.PlayerId}.");
            return 1;
        }
        Console.WriteLine($"Sent {gift.Amount} {gift.Currency} to {gift.PlayerId} as notification {sent}.");
        return 0;
    }

    /// <summary>Null when the player does not exist, or has been merged or forgotten.</summary>
    public static string? Send(Transaction db, Gift gift, DateTimeOffset now)
    {
        if (!Players.IsLive(db, gift.PlayerId))
            return null;
        var notification = new NotificationService.Notification
        {
            Id = Guid.NewGuid().ToString(),
            Code = InboxItemCode,
            Subject = gift.Subject,
            Content = new JsonObject { ["data"] = Payload(gift, now).ToJsonString() }.ToJsonString(),
            SenderId = "",
            CreateTime = now.UtcDateTime.ToString("O", CultureInfo.InvariantCulture),
        };
        NotificationService.Store(db, gift.PlayerId, notification);
        return notification.Id;
    }

    private static JsonObject Payload(Gift gift, DateTimeOffset now) =>
        new()
        {
            ["itemType"] = "GIFT",
            ["availabilityDate"] = now.UtcDateTime.ToString("O", CultureInfo.InvariantCulture),
            ["expirationDate"] = now.AddDays(gift.Days).UtcDateTime.ToString("O", CultureInfo.InvariantCulture),
            ["read"] = false,
            ["claimed"] = false,
            ["data"] = new JsonObject
            {
                ["gifts"] = new JsonArray(
                    new JsonObject
                    {
                        ["name"] = "ADJUST_CURRENCY",
                        ["data"] = new JsonObject { ["currency"] = gift.Currency, ["amount"] = gift.Amount },
                    }
                ),
            },
        };

    private static Gift? Parse(ReadOnlySpan<string> args)
    {
        var gift = new Gift("", "", "", 0);
        while (!args.IsEmpty)
        {
            (var next, var used) = args switch
            {
                ["--data", var folder, ..] => (gift with { DataFolder = folder }, 2),
                ["--database", var connection, ..] => (gift with { Database = connection }, 2),
                ["--player", var player, ..] => (gift with { PlayerId = player }, 2),
                ["--currency", var currency, ..] => (gift with { Currency = currency }, 2),
                ["--amount", var amount, ..] when int.TryParse(amount, CultureInfo.InvariantCulture, out var n) => (
                    gift with
                    {
                        Amount = n,
                    },
                    2
                ),
                ["--days", var days, ..] when int.TryParse(days, CultureInfo.InvariantCulture, out var n) => (
                    gift with
                    {
                        Days = n,
                    },
                    2
                ),
                ["--subject", var subject, ..] => (gift with { Subject = subject }, 2),
                _ => (null, 0),
            };
            if (next is null)
                return null;
            gift = next;
            args = args[used..];
        }
        return gift.IsComplete ? gift : null;
    }

    /// <summary>What to give to whom; the currency is one of the game's, such as "Coins".</summary>
    public sealed record Gift(string DataFolder, string PlayerId, string Currency, int Amount)
    {
        public int Days { get; init; } = DefaultDays;
        public string Subject { get; init; } = "A gift";

        /// <summary>The shared server's connection string; null for the data folder's embedded file.</summary>
        public string? Database { get; init; }

        public bool IsComplete =>
            DataFolder.Length > 0
            && PlayerId.Length > 0
            && Currency.Length > 0
            && Currency.All(char.IsAsciiLetter)
            && Amount > 0
            && Days > 0;
    }
}
