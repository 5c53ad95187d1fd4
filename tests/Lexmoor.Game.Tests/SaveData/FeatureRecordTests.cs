/*
 * Checks how the feature records of a save survive reading and writing, and who owns the league
 * data that the save hands out. The round trip sends one hand-written document through
 * LxPlayerData and compares it with the result as JSON text, record by record. The other tests
 * cover list entries of the wrong type and the copies that the league store returns. Parse serves
 * the round trip on both sides, so that dates are compared exactly as they are spelled.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire.Tests;

public sealed class FeatureRecordTests : AppTest
{
    // No value is its member's default, so a key that is renamed, dropped or added shows.
    private const string Records = """
        {
          Library: { Words: { w: 2 }, Books: { b: 1 }, HasNewBookCallout: { b: true }, PlayerHasVisitedLibrary: true },
          MasteryLevels: {
            TotalLevelsComplete: 9, HighestLevelsComplete: 7, HighestChallengesComplete: 1, TotalContestsComplete: 2, BonusGoalsOffset: 3,
            ActiveContest: { LevelsComplete: 2, CurrentLevelAttempted: true, StartLevelOffset: 25, ContestStartTimeUTC: 1900000000 },
            LastContest: { LevelsComplete: 7, CurrentLevelAttempted: true, StartLevelOffset: 50, ContestStartTimeUTC: 1800000000 }
          },
          ProfileData: { DisplayName: 'Wren', AvatarId: 4, TimeUpdatedUtc: '2030-05-06T07:08:09Z' },
          PortraitsData: { PortraitsIds: ['b', 'a'] },
          CardBackData: { CardBackEquipped: false, CardBackExpireTime: '2030-05-06T07:08:09Z', EquippedCardBack: 'c', CardBackIds: ['c'] },
          LeaguesServerSaveData: {
            CurrentPlayerData: {
              PlayerStatus: 3, TimeStartedUtc: '2030-05-06T00:00:00Z', CurrentBucket: 2, CurrentScore: 80, CurrentRank: 5,
              PastResults: { BucketType: 1, LeagueEnrollTime: '2030-04-29T00:00:00Z', FinalScore: 300, FinalRank: 2 },
              TimeUpdatedUtc: '2030-05-07T00:00:00Z', PredictedRank: -1, IsRealLeague: true
            },
            PreviousPlayerData: {
              PlayerStatus: 4, TimeStartedUtc: '2030-04-29T00:00:00Z', CurrentBucket: 1, CurrentScore: 300, CurrentRank: 2,
              PastResults: { BucketType: 1, LeagueEnrollTime: '2030-04-22T00:00:00Z', FinalScore: 10, FinalRank: 20 },
              TimeUpdatedUtc: '2030-05-05T00:00:00Z', PredictedRank: 2, IsRealLeague: true
            },
            GhostPlayerData: [{ NtilePool: 1, NtilePosition: 2, GeneratedNameIndex: 3, AvatarIndex: 4 }],
            RewardsGrantedForLeague: '2030-04-29T00:00:00Z', TeamRewardsGrantedFor: 'team-1:1904000000'
          },
          EventData: { ActiveEvents: { Collection: {
            EventId: 'e', SpecificConfigId: 's', State: 3, Type: 3, IsCompleted: true, Name: 'Fair',
            StartAt: '2030-05-06T00:00:00+02:00', EndAt: '2030-05-09T00:00:00+02:00', UseLocalTimezone: true,
            LocalUtcOffset: '-05:00:00', UILayerableIdOverride: 33
          } } },
          CollectionEventData: {
            EventId: 'e', CollectionId: 'c', TokensCollected: 1, TokensPending: 2, LastSeenGiftBoxesAvailable: 3,
            LastSeenGiftBoxProgress: 4, IsCollectionEventsCounterIncreased: true
          },
          CollectionsData: {
            Collections: { c: {
              IsUpdated: true, WasEncountered: true, StartDateTimestamp: 1, GiftBoxesAvailable: 2, DuplicatesCollected: 3,
              RecentRewards: [{ CollectionId: 'c', ItemId: 'i', Count: 4, ReceivedTimestamp: 5 }],
              LuckSystem: { AttemptsForNew: 6 }, CollectionEventsCounter: 7
            } },
            CollectionItems: { i: { Count: 4 } }
          },
          AnnouncementData: { ViewedAnnouncements: { news: 1900000000 } },
          DailyChallengeData: {
            TaskList: [{ TaskType: 4, UniqueTaskIdentifier: 't', CurrentProgress: 1, Metadata: 'S', State: 1, PlayerTier: 4, ChallengeTier: 2 }],
            TaskListTimestamp: '2030-05-06T08:00:00', PlayerTier: 4, LastDialogInteraction: '2030-05-06T09:00:00', LevelsPlayedForDay: 3,
            UnlockedPosters: [{ PuzzleTimestampKey: '2030-04-01T00:00:00', PosterUnlockDate: '2030-04-28T10:00:00', PosterViewed: true }],
            PuzzleTimestamp: '2030-05-01T08:00:00', PuzzlePiecesEarnedForMonth: 6, ChallengesCompletedLifetime: 70
          },
          DailyWordData: {
            DailyWordFoundTimestamp: '2030-05-06T08:00:00', DailyWordRetrievedTimestamp: '2030-05-06T07:00:00', ShowFoundAnimation: true,
            ShowStreakLost: true, RewardWaiting: true, MetAccountAgeRequirement: true, CurrentStreak: 2, TotalDailyWordsFound: 11
          },
          RollingSkusEventData: { EventId: 'e', CurrentSkuCounter: 8 },
          ThreeSkuEventData: { EventId: 'e', PurchasedCount: 2, ClaimedCollectableIDs: ['p'], CtaViewedAt: '2030-05-06T07:08:09Z' }
        }
        """;

    /// <summary>
    /// To cover a new record, add it to Records with values that differ from its defaults. Only the
    /// records named there are compared, so further top-level keys in the output go unnoticed.
    /// </summary>
    [Fact]
    public void EveryFeatureRecordIsWrittenAsItWasRead()
    {
        // Reading and writing again must give back the same text, including the odd forms in the
        // sample: times with an offset of +02:00, times without any zone, and a negative time
        // span.
        var written = Parse(LxPlayerData.SerializeToJson(LxPlayerData.DeserializeFromJson(Records)));

        // ToString writes the members in their order, so inside a record the order counts as well
        // as the values, while the order of the records themselves does not. A record missing from
        // the output yields null here and fails the comparison.
        Assert.All(
            Parse(Records).Properties(),
            record => Assert.Equal(record.Value.ToString(), written[record.Name]?.ToString())
        );
    }

    [Fact]
    public void AnIdThatIsNoTextIsReadAsEmpty()
    {
        // A number, a null and an object stand where text is expected. The object has to be
        // consumed as a whole, or the reader would lose its place before it reached 'a'.
        var save = LxPlayerData.DeserializeFromJson("{ PortraitsData: { PortraitsIds: [7, null, { a: 1 }, 'a'] } }");

        // Four entries come out as two: the three that are no text share a single Empty, and the
        // good one after them is kept.
        Assert.Equal([PortraitId.Empty, "a"], save.PortraitsData.PortraitsIds);
    }

    /// <summary>
    /// Code that edits league data must pass it to UpdateFakeLeaguesPlayerSaveData afterwards;
    /// changing what a getter returned has no effect on the save.
    /// </summary>
    [Fact]
    public void AWorkingCopyOfTheLeagueReachesTheSaveOnlyWhenHandedBack()
    {
        var store = Player.FakeLeaguesServerSave;
        // The update returns a working copy of its own, not the object that the store keeps.
        var copy = store.UpdateFakeLeaguesPlayerSaveData(new() { GhostPlayerData = [new(1, 2, 3, 4)] });

        // Both ways of getting at the data are tried, the result of the update and the getter. The
        // array elements are overwritten because a shallow copy would still share the array with
        // the store.
        copy.GhostPlayerData![0] = default;
        store.GetFakeLeaguesPlayerSaveData().GhostPlayerData![0] = default;

        Assert.Equal([new(1, 2, 3, 4)], store.Data.GhostPlayerData!);
        // The two sides can differ only in TimeUpdatedUtc, so equality proves that the update
        // stamped the current time. This relies on the test clock standing still since the update.
        Assert.Equal(copy.CurrentPlayerData, copy.CurrentPlayerData with { TimeUpdatedUtc = Time.UtcNow });
    }

    /// <summary>
    /// By default Json.NET turns text that looks like a date into a date token, which would lose
    /// the spelling and could hide a changed offset or zone. With None it stays a string.
    /// </summary>
    private static JObject Parse(string json) =>
        JObject.Load(new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None });
}
