/*
 * Runs the game's notification and inbox services against a backend that shares the test's host
 * and clock, to check that a gift is paid once and a message claimed once. Tests file
 * notifications with SendGift, Post or a request built by Message, then either let the services
 * fetch and process them or send raw requests through Me. Processing leaves work in the
 * background, so a test pumps Host until Background is idle before it reads a result. Outcomes are
 * read from the coin balance, from Listed, which asks the server, and from Verdict, which is null
 * when the server accepted the request.
 */
using Lexmoor.Backend;
using Lexmoor.Services;
using Newtonsoft.Json;

namespace LexmoorSolitaire.Tests;

/// <summary>Gifts, messages and their marks between the game and a real backend.</summary>
public sealed class InboxServerTests : ServerTest
{
    /// <summary>
    /// The clock is set before the two services are created from App, so whatever time they read
    /// while being built is already the host's.
    /// </summary>
    public InboxServerTests()
    {
        App.ServerTime = new HostClock(Host);
        App.NotificationService = LxNotificationService.Create(App);
        App.InboxService = new LxInboxService(App);
    }

    /// <summary>
    /// Looked up through Player on each use rather than kept, so an assertion after LoadSave reads
    /// the save that Player then holds.
    /// </summary>
    private static LxConsumableItemSaveController Coins => Player.Inventory.Coins;

    /// <summary>
    /// Makes a new request each time it is read, so it shows what the server holds now and not what
    /// the game's services remember from their last fetch.
    /// </summary>
    private IReadOnlyList<ServerNotification> Listed =>
        Await(Server.FetchPlayerNotificationsAsync(100, null))!.Notifications;

    /// <summary>
    /// Follows one gift of 40 coins through a delete that fails and a restart. The coins arrive in
    /// the first run while the gift stays on the server. The second run sees it listed again and
    /// must delete it without paying, so the balance ends at before + 40 and not before + 80.
    /// </summary>
    [Fact]
    public void AGiftIsAppliedOnce_AcrossAFailedDeleteAndARestart()
    {
        var before = Coins.Current;
        SendGift(40);
        Assert.True(Await(App.NotificationService.TryFetchNotifications(force: false)));
        // An unforced fetch right after a successful one returns false. Later steps that need a
        // new listing therefore build a new service or pass force: true.
        Assert.False(Await(App.NotificationService.TryFetchNotifications(force: false)));

        // The fault has to stay set until the background work is done. Cleared earlier, it could
        // let the delete succeed, and there would be no leftover gift to test.
        Backend.Context.Faults.Fail("notifications/delete");
        App.NotificationService.ProcessNotificationsForHandler(LxNotificationType.InboxItem, onlyProcessPassive: true);
        Host.RunUntil(() => !Background.IsBusy);
        Backend.Context.Faults.Clear();
        Assert.Equal(before + 40, Coins.Current);
        Assert.Single(Listed);

        // Stands for a restart: the save is written first so that the coins and the applied id
        // survive LoadSave, and the service is created anew so that nothing it held in memory
        // helps it recognise the gift.
        Player.SaveIfDirty();
        LoadSave();
        App.NotificationService = LxNotificationService.Create(App);
        Await(App.NotificationService.TryFetchNotifications(force: false));
        App.NotificationService.ProcessNotificationsForHandler(LxNotificationType.InboxItem, onlyProcessPassive: false);
        Host.RunUntil(() => !Background.IsBusy);

        Assert.Equal(before + 40, Coins.Current);
        Assert.Empty(Listed);
        // The server no longer lists the gift, so its id need not be remembered. A fresh listing
        // must clear it from the applied ids, which would otherwise grow with each gift.
        Await(App.NotificationService.TryFetchNotifications(force: true));
        Assert.Empty(Player.AppliedNotificationsController.Data.AppliedIds);
    }

    /// <summary>
    /// The applied ids are cleared by comparing them with a listing, so a listing that failed must
    /// not be taken for an empty one. If it were, the id would be forgotten while the gift is still
    /// on the server, and the next run would pay another 40 coins.
    /// </summary>
    [Fact]
    public void AFailedListingKeepsTheAppliedGifts_SoAGiftWhoseDeleteFailedIsNotPaidAgain()
    {
        var before = Coins.Current;
        SendGift(40);
        Await(App.NotificationService.TryFetchNotifications(force: false));
        Backend.Context.Faults.Fail("notifications/delete");
        App.NotificationService.ProcessNotificationsForHandler(LxNotificationType.InboxItem, onlyProcessPassive: true);
        Host.RunUntil(() => !Background.IsBusy);
        Backend.Context.Faults.Clear();
        // Assert.Single also returns the one id, which is compared after the failed listing to
        // show that the same entry was kept.
        var applied = Assert.Single(Player.AppliedNotificationsController.Data.AppliedIds);

        Backend.Context.Faults.Fail("notifications/list");
        // The call returns true although the listing fails, so its result does not tell whether a
        // new listing arrived.
        Assert.True(Await(App.NotificationService.TryFetchNotifications(force: true)));
        Backend.Context.Faults.Clear();
        Assert.Equal(applied, Assert.Single(Player.AppliedNotificationsController.Data.AppliedIds));

        // In a later run the gift, still on the server, is seen as paid and only deleted.
        Player.SaveIfDirty();
        LoadSave();
        App.NotificationService = LxNotificationService.Create(App);
        Await(App.NotificationService.TryFetchNotifications(force: false));
        App.NotificationService.ProcessNotificationsForHandler(LxNotificationType.InboxItem, onlyProcessPassive: false);
        Host.RunUntil(() => !Background.IsBusy);

        Assert.Equal(before + 40, Coins.Current);
        Assert.Empty(Listed);
    }

    /// <summary>
    /// The item of code 101 has a data object with no gifts key at all. It must be removed from the
    /// server like a paid one, and must not stop the valid gift of 5 coins filed after it.
    /// </summary>
    [Fact]
    public void AGiftWithoutGiftsIsRefusedAtOnce_AndTheOthersAreStillApplied()
    {
        var before = Coins.Current;
        Post(
            101,
            new
            {
                itemType = "GIFT",
                expirationDate = "2999-01-01T00:00:00Z",
                data = new { },
            }
        );
        SendGift(5);

        Await(App.NotificationService.TryFetchNotifications(force: false));
        App.NotificationService.ProcessNotificationsForHandler(LxNotificationType.InboxItem, onlyProcessPassive: false);
        // A second pass, made before the first one's background work has been waited for, must pay
        // nothing more: the balance rises by 5, not 10.
        App.NotificationService.ProcessNotificationsForHandler(LxNotificationType.InboxItem, onlyProcessPassive: false);
        Host.RunUntil(() => !Background.IsBusy);

        Assert.Equal(before + 5, Coins.Current);
        Assert.Empty(Listed);
    }

    /// <summary>
    /// Of three entries, the first has an amount of 7 but a null name and the second is null
    /// itself, so only the third counts. The balance rises by 3, not 10, and the item is then
    /// deleted as a whole.
    /// </summary>
    [Fact]
    public void AGiftWithoutANameOrAnEmptyGiftIsPassedOver_AndTheRestOfItsItemIsApplied()
    {
        var before = Coins.Current;
        Post(
            101,
            new
            {
                itemType = "GIFT",
                expirationDate = "2999-01-01T00:00:00Z",
                data = new
                {
                    gifts = new object?[]
                    {
                        new { name = (string?)null, data = new { currency = "Coins", amount = 7 } },
                        null,
                        new { name = "ADJUST_CURRENCY", data = new { currency = "Coins", amount = 3 } },
                    },
                },
            }
        );

        Await(App.NotificationService.TryFetchNotifications(force: false));
        App.NotificationService.ProcessNotificationsForHandler(LxNotificationType.InboxItem, onlyProcessPassive: false);
        Host.RunUntil(() => !Background.IsBusy);

        Assert.Equal(before + 3, Coins.Current);
        Assert.Empty(Listed);
    }

    /// <summary>
    /// Covers the claim at both levels: the inbox service refuses a second claim by returning
    /// false, and the server refuses one that is sent to it directly.
    /// </summary>
    [Fact]
    public void AMessageIsClaimedOnce_EvenWhenARefreshBringsBackItsUnclaimedCopy()
    {
        Await(Server.CreatePlayerNotificationsAsync(Message()));
        var inbox = App.InboxService;
        var message = Assert.Single(Await(inbox.GetInboxMessagesAsync(force: true)));
        Assert.Equal(1, inbox.ActionItemCount);

        // Reading takes the message off the count even though its gift is still unclaimed. The
        // second call with the same item must leave the count at 0 rather than take it to -1.
        inbox.MarkMessageAsRead(message);
        inbox.MarkMessageAsRead(message);
        Assert.Equal(0, inbox.ActionItemCount);
        Assert.True(Await(inbox.MarkMessageAsClaimed(message)));

        // The refreshed item must carry the claim made just before. If it came back as unclaimed,
        // the player could collect the 100 coins again.
        var refreshed = Assert.Single(Await(inbox.GetInboxMessagesAsync(force: false)));
        Assert.True(refreshed.HasBeenClaimed);
        Assert.False(Await(inbox.MarkMessageAsClaimed(refreshed)));
        // A blank item that came from no listing is turned down with false instead of an
        // exception.
        Assert.False(Await(inbox.MarkMessageAsClaimed(new LxInboxItem())));

        // Goes round the inbox service, so the refusal here is the server's own and holds whatever
        // the game believes.
        Assert.NotNull(
            Verdict(Me.MarkNotificationsAsync(new() { IdsMarkClaimedDecoded = [refreshed.NotificationId!] }))
        );
        // A request that names no ids is an error too, not an empty success.
        Assert.NotNull(Verdict(Me.MarkNotificationsAsync(new())));

        Await(inbox.DeleteMessage(refreshed));
        Assert.Empty(Await(inbox.GetInboxMessagesAsync(force: true)));
    }

    /// <summary>
    /// Marking a message that is already read has two separate effects to keep apart: the count
    /// must not drop again, yet the next unforced listing must still go to the server.
    /// </summary>
    [Fact]
    public void OpeningAReadMessageAgainKeepsTheCount_ButStillHasTheNextListingFetch()
    {
        Post(103, Letter("1"));
        Post(103, Letter("2"));
        var inbox = App.InboxService;
        var first = Await(inbox.GetInboxMessagesAsync(force: true))[0];
        inbox.MarkMessageAsRead(first);
        Host.RunUntil(() => !Background.IsBusy);
        // Picks the item by its read mark from the new listing, so the test holds the refreshed
        // copy and does not depend on the order of the two letters.
        var read = Assert.Single(Await(inbox.GetInboxMessagesAsync(force: false)), item => item.HasBeenRead);
        Assert.Equal(1, inbox.ActionItemCount);

        // The third letter goes straight into the database, so the game can learn of it only by
        // fetching. The count therefore stays at 1 here, and becomes 2 once the listing brings
        // three letters of which one is read.
        Post(103, Letter("3"));
        inbox.MarkMessageAsRead(read);
        Assert.Equal(1, inbox.ActionItemCount);

        Assert.Equal(3, Await(inbox.GetInboxMessagesAsync(force: false)).Count);
        Assert.Equal(2, inbox.ActionItemCount);
    }

    /// <summary>
    /// The stranger uses a valid session of their own and the right id, so only the check of
    /// ownership can stop them.
    /// </summary>
    [Fact]
    public void AnotherPlayerCanNeitherListNorMarkNorDeleteMyNotifications()
    {
        Await(Server.CreatePlayerNotificationsAsync(Message()));
        var mine = Listed[0].Id;
        var other = Stranger();

        Assert.Empty(Await(other.Client.ListNotificationsAsync(other.Session, 100, null)).Notifications);
        Assert.NotNull(Verdict(other.MarkNotificationsAsync(new() { IdsMarkClaimedDecoded = [mine] })));
        // The delete has no verdict to check. What counts is that the notification is still listed
        // afterwards.
        Await(other.Client.DeleteNotificationsAsync(other.Session, [mine]));

        // Untouched: still there, and still mine to claim.
        Assert.Single(Listed);
        Assert.Null(Verdict(Me.MarkNotificationsAsync(new() { IdsMarkClaimedDecoded = [mine] })));
    }

    /// <summary>
    /// With code 101 the request is refused and nothing is listed; with 103 it is accepted and one
    /// entry is listed.
    /// </summary>
    [Theory]
    [InlineData(101, true)]
    [InlineData(103, false)]
    public void APlayerCannotSendThemselvesAGift_OnlyAMessage(int code, bool refused)
    {
        // Only the code differs between the two cases. The content is the same message with its
        // gift of 100 coins, so the code alone decides the verdict.
        var request = Message() with { Code = code };
        var verdict = Verdict(Me.BatchCreateNotificationsAsync(new([App.PlayerId], request)));

        Assert.Equal(refused, verdict is not null);
        Assert.Equal(refused ? 0 : 1, Listed.Count);
    }

    /// <summary>
    /// A request that claims and unclaims the same id is refused before the claim and after it, and
    /// a claim cannot be undone. If it could, claiming and unclaiming in turn would release the
    /// same gift again and again.
    /// </summary>
    [Fact]
    public void AClaimSucceedsOnceEver_ARequestThatAlsoUnclaimsItIsRefusedWhole()
    {
        Await(Server.CreatePlayerNotificationsAsync(Message()));
        var id = Listed.Single().Id;
        var filed = Listed.Single().Content;
        LxMarkNotificationRequest both = new() { IdsMarkClaimedDecoded = [id], IdsMarkUnclaimedDecoded = [id] };

        for (var attempt = 0; attempt < 5; attempt++)
            Assert.Equal(ErrorResponse.InvalidRequestParameter, Verdict(Me.MarkNotificationsAsync(both)));
        // Compares the stored content as text, so even a mark written and then only partly taken
        // back would show.
        Assert.Equal(filed, Listed.Single().Content);

        Assert.Null(Verdict(Me.MarkNotificationsAsync(new() { IdsMarkClaimedDecoded = [id] })));
        Assert.NotNull(Verdict(Me.MarkNotificationsAsync(both)));
        Assert.NotNull(Verdict(Me.MarkNotificationsAsync(new() { IdsMarkUnclaimedDecoded = [id] })));
        Assert.NotNull(Verdict(Me.MarkNotificationsAsync(new() { IdsMarkClaimedDecoded = [id] })));
        Assert.True(Read(Listed.Single()).HasBeenClaimed);
    }

    /// <summary>
    /// A request is carried out whole or not at all. The good id stands first in the list, so
    /// marking ids one by one until the unknown one is met would leave it claimed; instead it is
    /// still unclaimed and can be claimed alone.
    /// </summary>
    [Fact]
    public void AClaimNamingAnUnknownIdBesideAGoodOneWritesNothing()
    {
        Await(Server.CreatePlayerNotificationsAsync(Message()));
        var id = Listed.Single().Id;

        Assert.Equal(
            ErrorResponse.NotFound,
            Verdict(Me.MarkNotificationsAsync(new() { IdsMarkClaimedDecoded = [id, "no-such-id"] }))
        );
        Assert.False(Read(Listed.Single()).HasBeenClaimed);
        Assert.Null(Verdict(Me.MarkNotificationsAsync(new() { IdsMarkClaimedDecoded = [id] })));
    }

    /// <summary>
    /// A claimed gift leaves the listing, whereas a claimed message stays listed with its mark. The
    /// claim is sent directly, so the game itself pays nothing, and the later fetch finds no gift:
    /// the balance stays at its starting value.
    /// </summary>
    [Fact]
    public void AClaimedGiftIsNoLongerListed_SoNoSaveOfTheGameCanBePaidItAgain()
    {
        var before = Coins.Current;
        SendGift(500);
        var id = Listed.Single().Id;

        Assert.Null(Verdict(Me.MarkNotificationsAsync(new() { IdsMarkClaimedDecoded = [id] })));
        Assert.Empty(Listed);
        Assert.NotNull(Verdict(Me.MarkNotificationsAsync(new() { IdsMarkClaimedDecoded = [id] })));

        Await(App.NotificationService.TryFetchNotifications(force: true));
        App.NotificationService.ProcessNotificationsForHandler(LxNotificationType.InboxItem, onlyProcessPassive: false);
        Host.RunUntil(() => !Background.IsBusy);
        Assert.Equal(before, Coins.Current);
    }

    // The game claims from each of a player's devices, so the same claim comes several times at once.
    [Fact]
    public void AGiftClaimedByManyRequestsAtOnceIsClaimedByOne_TheOthersFindItGone()
    {
        SendGift(500);
        var id = Listed.Single().Id;

        // ToList starts all six requests before any is waited for. Left lazy, the query would send
        // each one only when its verdict was read, and they would never overlap.
        var claims = Enumerable
            .Range(0, 6)
            .Select(_ => Me.MarkNotificationsAsync(new() { IdsMarkClaimedDecoded = [id] }))
            .ToList();
        // Also made a list, since the verdicts are gone through more than once below and each
        // claim should be waited for once.
        var verdicts = claims.Select(Verdict).ToList();

        // Of the six, one is accepted and five get NotFound, the same answer as for an id that
        // does not exist.
        Assert.Single(verdicts, verdict => verdict is null);
        Assert.All(
            verdicts.Where(verdict => verdict is not null),
            verdict => Assert.Equal(ErrorResponse.NotFound, verdict)
        );
        Assert.Empty(Listed);
    }

    /// <summary>Payloads whose gifts the game would pay, read with its keys in any case; the welcome's gift is 100 coins.</summary>
    [Theory]
    [InlineData("data", """{"itemType":"MESSAGE","data":{"Gifts":[MINT]}}""")]
    [InlineData("data", """{"itemType":"MESSAGE","data":{"GIFTS":[MINT]}}""")]
    [InlineData("data", """{"itemType":"MESSAGE","Data":{"gifts":[MINT]}}""")]
    [InlineData("data", """{"itemType":"GIFT","data":{"Gifts":[MINT]}}""")]
    [InlineData("Data", """{"itemType":"MESSAGE","data":{"gifts":[MINT]}}""")]
    [InlineData("data", """{"itemType":"MESSAGE","data":{"gifts":[WELCOME],"Gifts":[MINT]}}""")]
    [InlineData("data", """{"itemType":"MESSAGE","data":{"gifts":[WELCOME]},"Data":{"gifts":[MINT]}}""")]
    public void APlayerCannotFileGiftsForThemselvesUnderKeysOfAnotherCase(string contentKey, string payload)
    {
        const string Mint = """{"name":"ADJUST_CURRENCY","data":{"currency":"Coins","amount":1000000}}""";
        const string Welcome = """{"name":"ADJUST_CURRENCY","data":{"currency":"Coins","amount":100}}""";
        // MINT and WELCOME are placeholders that keep the cases short. The expiry date is added to
        // each payload so that its absence cannot be the reason for a refusal. In the last two
        // cases a check that looked only at the lower-case keys would see the permitted 100 coins
        // and miss the 1,000,000 beside them.
        var text = payload
            .Replace("MINT", Mint, StringComparison.Ordinal)
            .Replace("WELCOME", Welcome, StringComparison.Ordinal)
            .Replace(
                "\"itemType\"",
                "\"expirationDate\":\"2999-01-01T00:00:00Z\",\"itemType\"",
                StringComparison.Ordinal
            );
        // The content is JSON within JSON: an outer object with one key whose value is the payload
        // as a string. A dictionary lets a case choose that outer key, "data" or "Data".
        var content = JsonConvert.SerializeObject(new Dictionary<string, string> { [contentKey] = text });

        Assert.NotNull(Verdict(Me.CreateNotificationAsync(new("Hello", App.PlayerId, 103, content))));

        Assert.Empty(Listed);
        // The welcome itself is still the player's to file, once.
        Assert.Null(Verdict(Me.CreateNotificationAsync(Message())));
        Assert.Single(Listed);
    }

    /// <summary>
    /// The stranger creates the team and sends the invite, so the player under test only receives
    /// it.
    /// </summary>
    [Fact]
    public void AnInviteIsListedAndCounted_EvenBeforeTeamsOpenToThePlayer()
    {
        var host = Stranger();
        var system = new ServerSystem(host.Client, () => Task.FromResult<ServerSession?>(host.Session));
        Await(system.RefreshAsync());
        var team = Await(
            new TeamsSystem(system).CreateAsync("Wanderers", "", true, "3", "en", """{"min_entry":0,"entry_type":0}""")
        );
        var invite = new LxTeamInvite
        {
            UserId = App.PlayerId,
            TeamId = team.Id,
            InviterId = host.Session.UserId,
        };
        Assert.Null(Verdict(host.TeamInviteCreateAsync(new(invite))));
        // Confirms the precondition: teams are still closed to this player, so the listing and the
        // count below cannot come from the feature being on.
        Assert.False(LxGameFeature.Teams.IsEnabled());

        var (invites, _) = Await(App.InboxService.GetSocialItemsAsync(force: true));

        Assert.Equal(team.Id, Assert.Single(invites).TeamId);
        // No message was filed in this test, so the count of 1 is the invite alone.
        Assert.Equal(1, App.InboxService.ActionItemCount);
    }

    /// <summary>
    /// Parses the entry with the game's own LxNotification, so marks such as HasBeenClaimed are
    /// read as the game would read them.
    /// </summary>
    private static LxInboxItem Read(ServerNotification notification) =>
        new LxNotification(notification).GetData<LxInboxItem>();

    /// <summary>
    /// Sends through GiftCommand with the host's time. A null result fails the test here, at the
    /// setup, and not later as a puzzling balance.
    /// </summary>
    private void SendGift(int coins) =>
        Assert.NotNull(
            InDatabase(db => GiftCommand.Send(db, new("", App.PlayerId, "Coins", coins), Host.Clock.GetUtcNow()))
        );

    /// <summary>Files a notification of any code straight in the database, as another service would.</summary>
    private void Post(int code, object payload) =>
        InDatabase(db =>
            db.Execute(
                """
                INSERT INTO notifications (id, player_id, code, subject, content, sender_id, create_time)
                VALUES (@id, @player, @code, '', @content, '', @time)
                """,
                new
                {
                    id = Guid.NewGuid().ToString(),
                    player = App.PlayerId,
                    code,
                    content = JsonConvert.SerializeObject(new { data = JsonConvert.SerializeObject(payload) }),
                    time = Host.Clock.GetUtcNow().UtcDateTime.ToString("O"),
                }
            )
        );

    /// <summary>A message as the game files it from the server's welcome announcement, whose gift is 100 coins.</summary>
    private static LxCreateNotificationRequest Message(int coins = 100) =>
        new(
            "Hello",
            App.PlayerId,
            103,
            JsonConvert.SerializeObject(
                new
                {
                    data = JsonConvert.SerializeObject(
                        new
                        {
                            itemType = "MESSAGE",
                            expirationDate = "2999-01-01T00:00:00Z",
                            data = new
                            {
                                gifts = new[]
                                {
                                    new { name = "ADJUST_CURRENCY", data = new { currency = "Coins", amount = coins } },
                                },
                                message = new
                                {
                                    type = "Reward",
                                    title = "Thanks",
                                    blueprint = "BasicAlternatingTextImage",
                                    data = Array.Empty<object>(),
                                },
                            },
                        }
                    ),
                }
            )
        );

    /// <summary>A message without gifts, filed as another service would.</summary>
    private static object Letter(string title) =>
        new
        {
            itemType = "MESSAGE",
            expirationDate = "2999-01-01T00:00:00Z",
            data = new
            {
                gifts = Array.Empty<object>(),
                message = new
                {
                    type = "Update",
                    title,
                    blueprint = "BasicAlternatingTextImage",
                    data = Array.Empty<object>(),
                },
            },
        };

    /// <summary>
    /// Gives the services the host's time and reports it as available at once, so no test has to
    /// wait for a time from the server. UtcNow is nullable by the interface but never null here.
    /// </summary>
    private sealed class HostClock(HeadlessHost host) : ILxServerTime
    {
        public bool IsEnabled => true;
        public bool IsServerTimeAvailable => true;
        public DateTime? UtcNow => UtcNowAlwaysAvailable;
        public DateTime UtcNowAlwaysAvailable => host.Clock.GetUtcNow().UtcDateTime;

        public void UpdateFromConfigs() { }
    }
}
