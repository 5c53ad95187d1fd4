/*
 * Supplies exhibits for the milestone event, the inbox and its messages, the rolling offers and an
 * announcement. The fill methods push sample data straight into a dialog, taking event and product
 * data from the configs held by LxApp.Instance, so the app must be set up before a fill that uses
 * them runs. Letter, News and Ago are the shared builders: they turn a few plain arguments into
 * the item types or time strings the inbox shows. Static labels such as countdowns are written by
 * hand after the model data has gone in.
 */
using LexmoorSolitaire;
using Newtonsoft.Json;

namespace Lexmoor.Pilot;

internal sealed class InboxExhibits : IExhibitSet
{
    /// <summary>
    /// Where one layer id appears twice with the same dialog type, the variant string tells the
    /// exhibits apart, as with "ended" and "read". The spread entry adds one milestone dialog for
    /// each id in Themed, all at score 35, so a new theme needs just its id there. The
    /// announcement's Message is itself JSON text inside the object, which is why it is serialized
    /// separately, with its wording under a language key.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            Exhibit.Layer<LxHomeMilestoneEventDialog>(
                UILayerableId.MilestoneEventDialog,
                dialog => FillTrack(dialog, 35)
            ),
            Exhibit.Layer<LxHomeMilestoneEventDialog>(
                UILayerableId.MilestoneEventDialog,
                dialog => FillTrack(dialog, 75, ended: true),
                variant: "ended"
            ),
            .. Themed.Select(id => Exhibit.Layer<LxHomeMilestoneEventDialog>(id, dialog => FillTrack(dialog, 35))),
            Exhibit.View("Milestone-button", () => new LxHomeButtonMilestoneEventWidget(), FillButton),
            Exhibit.Layer<LxHomeMilestoneEventFinishedDialog>(UILayerableId.MilestoneEventFinishedDialog),
            Exhibit.Layer<LxHomeMilestoneEventHelpDialog>(UILayerableId.MilestoneEventHelpDialog, FillHelp),
            Exhibit.Layer<LxInboxMessageDialog>(UILayerableId.InboxMessageDialog, FillMessage),
            Exhibit.Layer<LxInboxMessageDialog>(UILayerableId.InboxMessageDialog, FillReadMessage, variant: "read"),
            Exhibit.View("Inbox-messages", () => new LxInboxDialog(), FillInbox),
            Exhibit.View("Inbox-social", () => new LxInboxDialog(), FillSocial),
            Exhibit.View("Inbox-invites", () => new LxInboxDialog(), FillInvites),
            Exhibit.View("Inbox-news", () => new LxInboxDialog(), FillNews),
            Exhibit.Layer<LxHomeRollingSkusDialog>(UILayerableId.RollingSkusEventDialog, FillTrain),
            Exhibit.Layer<LxBasicAnnouncementV1Dialog>(
                UILayerableId.BasicAnnouncementV1Dialog,
                dialog =>
                    dialog.ConfigureForAnnouncement(
                        new()
                        {
                            Id = "spring",
                            MessageBlueprint = "BasicAnnouncementV1",
                            Message = JsonConvert.SerializeObject(
                                new
                                {
                                    Name = "spring",
                                    Text = new
                                    {
                                        en = new
                                        {
                                            Title = "Spring Is Here!",
                                            Body = "New levels bloom in the meadow. Come and spell among the flowers!",
                                            OkayButton = "Let's Go",
                                        },
                                    },
                                }
                            ),
                        }
                    )
            ),
        ];

    /// <summary>
    /// Fills the rolling offers dialog from the real "owl_express" config, so that event must exist
    /// and its queued ids must resolve to offers, products and prices.
    /// </summary>
    private static void FillTrain(LxHomeRollingSkusDialog dialog)
    {
        var app = LxApp.Instance;
        var config = app.Configs.GetRollingSkusEventsConfig().GetConfig("owl_express")!;
        // Take caps the queue at ItemsCount and yields fewer if the queue is shorter. ToList fixes
        // the result once, because the products and prices below are both derived from it: entry i
        // in each of the three lists has to describe the same offer.
        var offers = config.QueuedIds.Select(id => config.RollingSkusCollection[id]).Take(config.ItemsCount).ToList();
        dialog.UpdateFromModel(
            offers,
            [.. offers.Select(offer => app.Configs.GetProductList().Products[offer.BundleId])],
            [.. offers.Select(offer => app.ProductPrices.GetPriceText(offer.BundleId))],
            new VtLogger("gallery")
        );
        // The header and timer are set after UpdateFromModel, so these texts stand whatever that
        // call wrote to the labels.
        dialog.HeaderLabel.Text = "Owl Express";
        dialog.TimerLabel.Text = "Expires: 3d 4h 12m";
    }

    private static readonly UILayerableId[] Themed =
    [
        UILayerableId.MilestoneEventDialogLunarNewYear,
        UILayerableId.MilestoneEventDialogCowboyDay,
        UILayerableId.MilestoneEventDialogCowboyNight,
        UILayerableId.MilestoneEventDialogHoliday,
    ];

    /// <summary>
    /// A property and not a static field, so LxApp.Instance is reached when a track is being filled
    /// and not when the class is initialised. The lookup needs the "milestone_lanterns" key to be
    /// present in the schedule config.
    /// </summary>
    private static LxMilestoneEventConfig Track =>
        LxApp.Instance.Configs.GetLiveOpsScheduleConfig().SpecificConfigs.MilestoneConfigs["milestone_lanterns"];

    /// <summary>
    /// Shows a milestone track at a given score, still running or ended. The order is milestones
    /// first, then the meter, then the labels, and last the scroll, which needs the progress worked
    /// out on the way.
    /// </summary>
    private static void FillTrack(LxHomeMilestoneEventDialog dialog, int score, bool ended = false)
    {
        // Goals and prizes are both projected from the same MilestoneList in its own order, so
        // index i in one belongs to index i in the other. Filtering or sorting one alone would
        // pair prizes with the wrong goals.
        var goals = Track.MilestoneList.Select(milestone => milestone.MilestoneGoal).ToList();
        var prizes = Track
            .MilestoneList.Select(milestone =>
                (IReadOnlyList<InventoryItem>)
                    LxMilestoneRewards.ItemsOf(milestone, LxApp.Instance.PlayerData.CardBackController)
            )
            .ToList();
        // The score is passed twice, here and to ProgressMeterData.Of, so both values of the pair
        // are equal and there is no gap between them to show. The predicate answers true for the
        // first milestone alone.
        dialog.ShowMilestones(prizes, goals, score, score, index => index == 0);
        var progress = ProgressMeterData.Of(goals, score, score);
        dialog.ShowProgress(progress.CurrentProgress, progress.CurrentTopProgress, score);
        dialog.SetLabels(completed: ended, finished: ended);
        if (!ended)
            dialog.TimeRemaining.Text = "Ends in 2d 7h";
        // The second argument is the index of the last milestone, hence the minus one: a track of
        // ten goals passes 9.
        dialog.ScrollTo(progress.CurrentProgress, goals.Count - 1);
    }

    private static void FillButton(LxHomeButtonMilestoneEventWidget button)
    {
        button.TimerComponent.TimerLabel.Text = "2d 7h";
        button.ProgressBarComponent.SetNormalizedProgress(0.6f);
        button.NotificationComponent.ShowNotification(2);
    }

    private static void FillHelp(LxHomeMilestoneEventHelpDialog dialog)
    {
        dialog.Help01Label.Text = "Play levels and earn stars to win prizes!";
        dialog.Help02Label.Text = "The more stars you earn the better the prizes!";
        dialog.Help03Label.Text = "Icon pips indicate you have prizes to claim!";
    }

    /// <summary>
    /// Builds an inbox item by writing an anonymous object to JSON and reading it back as
    /// LxInboxItem, so the sample goes through the same JSON mapping as the type defines. The
    /// member names here become the JSON keys, so renaming one changes what the item receives. Zero
    /// or negative coins give an empty gift list, and a positive amount gives one coin gift. The
    /// expiry counts from the server clock, so 40 days stays 40 days whenever it is shown, and 0
    /// means it expires at the moment of building.
    /// </summary>
    private static LxInboxItem Letter(string title, string type, bool read, int coins, int days)
    {
        var item = new
        {
            itemType = "MESSAGE",
            read,
            availabilityDate = new DateTime(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc),
            expirationDate = LxApp.Instance.ServerTime.UtcNowAlwaysAvailable.AddDays(days),
            data = new
            {
                gifts = coins > 0
                    ? new[] { new { name = "ADJUST_CURRENCY", data = new { currency = "Coins", amount = coins } } }
                    : [],
                message = new
                {
                    type,
                    title,
                    blueprint = "BasicAlternatingTextImage",
                    data = Array.Empty<object>(),
                },
            },
        };
        return JsonConvert.DeserializeObject<LxInboxItem>(JsonConvert.SerializeObject(item))!;
    }

    private static void FillInbox(LxInboxDialog inbox)
    {
        inbox.ShowPanel(LxInboxDialog.MessagesTab);
        // The five letters vary in type, in read state and in coins, from none to 250, and their
        // expiry runs from 0 to 40 days, so one list shows how rows differ.
        inbox.Messages.Items =
        [
            Letter("A gift from the owl", "Reward", read: false, 100, 40),
            Letter("Your team's weekly prize", "Teams", read: true, 250, 12),
            Letter("The library has new books", "Update", read: true, 0, 3),
            Letter("Thanks for your report", "Customer Support", read: true, 0, 0),
            Letter("A week of double stars", "Spring Festival", read: false, 0, 20),
        ];
    }

    private static void FillNews(LxInboxDialog inbox)
    {
        inbox.ShowPanel(LxInboxDialog.NewsTab);
        inbox.News.Items =
        [
            (News("Follow the Star Trail!", Art.StarsPicture), true),
            (News("New books in the library", Art.CoinsPicture), false),
        ];
    }

    /// <summary>
    /// The title is used twice, as the item's name and as its text, and the text is filed under
    /// LxInboxNewsItem.Language so that a lookup by that key finds it.
    /// </summary>
    private static LxInboxNewsItem News(string title, Sprite picture) =>
        new()
        {
            Name = title,
            Image = picture,
            Announcement = new() { StartDateDecoded = "1767225600" },
            Text = new() { [LxInboxNewsItem.Language] = new() { Title = title } },
        };

    /// <summary>
    /// Opens the same tab as FillInvites, but turns on the locked view in place of listing any
    /// items.
    /// </summary>
    private static void FillSocial(LxInboxDialog inbox)
    {
        inbox.ShowPanel(LxInboxDialog.SocialTab);
        inbox.TeamsLockedHeaderText.Text = "Teams Unlocks At Level 7";
        inbox.TeamsLockedView.SetActive(true);
    }

    private static void FillInvites(LxInboxDialog inbox)
    {
        inbox.ShowPanel(LxInboxDialog.SocialTab);
        // One list mixes chat messages and team invites. The join request carries null for its
        // content, unlike the message above it, while the invites get their age from Ago so that
        // it holds steady from run to run.
        inbox.Social.Items =
        [
            new LxChatMessage(
                new Lexmoor.Services.UserAccount("u1", DisplayName: "Marlowe"),
                LxChatMessageType.JoinRequestRejected,
                new LxChatMessageContent { Message = "Marlowe <color=#41C103>was accepted by</color> Hoot!" }
            ),
            new LxChatMessage(
                new Lexmoor.Services.UserAccount("u2", DisplayName: "Wren"),
                LxChatMessageType.JoinRequest,
                null
            ),
            new LxTeamInvite
            {
                TeamName = "Night Owls",
                DisplayName = "Juniper",
                TeamAvatar = 3,
                TeamLeague = 2,
                TeamId = "t1",
                CreatedAtDecoded = Ago(TimeSpan.FromMinutes(5)),
            },
            new LxTeamInvite
            {
                TeamName = "The Quill Club",
                DisplayName = "Basil",
                TeamAvatar = 11,
                TeamLeague = 1,
                TeamId = "t2",
                CreatedAtDecoded = Ago(TimeSpan.FromHours(27)),
            },
        ];
    }

    /// <summary>
    /// Gives the moment that lies the given time before the server's present, as whole seconds
    /// since the Unix epoch. Five minutes gives the present count less 300, and 27 hours gives it
    /// less 97200. The "0" format drops the fraction and the invariant culture keeps the digits
    /// free of local conventions, since the result is a value to be parsed and not a text to be
    /// read.
    /// </summary>
    private static string Ago(TimeSpan time) =>
        (LxApp.Instance.ServerTime.UtcNowAlwaysAvailable - time - DateTime.UnixEpoch).TotalSeconds.ToString(
            "0",
            System.Globalization.CultureInfo.InvariantCulture
        );

    /// <summary>
    /// Shows an unread letter with 100 coins, ready to be claimed. The header and rewards are
    /// filled from one and the same letter.
    /// </summary>
    private static void FillMessage(LxInboxMessageDialog dialog)
    {
        var letter = Letter("A gift from the owl", "Reward", read: false, 100, 40);
        dialog.ShowHeader(letter);
        dialog.ShowRewards(letter);
        // Forget starts the reward intro without waiting for it, so the rest of the fill carries
        // on while the intro may still be running.
        dialog.RewardSet(letter).IntroRewards().Forget();
        // The opacity is set directly, adding a Group if the button's node has none, so the claim
        // button shows without waiting for anything to fade it in.
        dialog.ClaimButton.Node.GetOrAdd<Group>().Alpha = 1;
        dialog.MessageContainer.AddChild(
            Kit.Text("Thank you for playing! Here are some coins for your next words.", TextStyle.Body)
        );
        // Comes last because the body text is added just before it, and a fit made earlier could
        // not take that text into account.
        dialog.FitBody();
    }

    /// <summary>
    /// The counterpart of FillMessage for a letter already read and without coins: no reward intro
    /// is started, and the delete button is switched on in place of the claim button.
    /// </summary>
    private static void FillReadMessage(LxInboxMessageDialog dialog)
    {
        var letter = Letter("Thanks for your report", "Customer Support", read: true, 0, 0);
        dialog.ShowHeader(letter);
        dialog.ShowRewards(letter);
        dialog.DeleteButton.Node.SetActive(true);
        dialog.MessageContainer.AddChild(
            Kit.Text("We found the stray letter and put it back on its shelf. Happy spelling!", TextStyle.Body)
        );
        dialog.FitBody();
    }
}
