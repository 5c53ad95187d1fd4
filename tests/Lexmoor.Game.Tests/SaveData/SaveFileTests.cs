/*
 * Checks the save file from end to end: when it is written, what survives a failed or interrupted
 * write, and how damaged, older and newer saves are loaded. Tests change the player, let
 * Player.Tick or SaveIfDirty write, then look at the disk through CoinsOnDisk or reload with
 * LoadSave. Tick keeps a pause of a second between saves, while SaveIfDirty writes at once and
 * returns whether that worked. A write goes through a temporary file beside the save, and a backup
 * may exist for a moment. The current version is 17, and a new player has 1000 coins.
 */
using System.Text;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire.Tests;

public sealed class SaveFileTests : AppTest
{
    private static string SavePath => LxFileSaveLocation.SavePath;

    [Fact]
    public void ChangesAreWrittenAtMostOnceASecond_AndSurviveARestart()
    {
        // Host.Run moves time in frames, so Tick has to be attached to the frame loop for saves to
        // fall due. The step that follows writes the first save.
        FrameLoop.Update += Player.Tick;
        Host.Step();
        Player.Inventory.Coins.Add(5, 0, "test");
        Player.Metagame.EnableFeature(GameFeature.DrawPile);

        // Half a second after that first save the new coins are still only in memory; at 1.1
        // seconds they are on the disk.
        Host.Run(0.5);
        Assert.Equal(1000, CoinsOnDisk());
        Host.Run(0.6);
        var before = Player.GetSaveDataAsJson();
        LoadSave();

        Assert.Equal(1005, Player.Inventory.Coins.Current);
        Assert.Equal(before, Player.GetSaveDataAsJson());
    }

    [Fact]
    public void AQueuedSaveIsOnTheDiskWhenItsTickReturns_AndTheNextWaitsASecondOfGameTime()
    {
        Host.Step();
        Player.Inventory.Coins.Add(5, 0, "test");
        Player.Tick();
        Assert.Equal(1005, CoinsOnDisk());

        // At half speed 1.8 seconds are 0.9 of game time, too early for the next save; 0.3 more
        // make 1.05, and it is written.
        Time.Scale = 0.5f;
        FrameLoop.Update += Player.Tick;
        Player.Inventory.Coins.Add(5, 0, "test");
        Host.Run(1.8);
        Assert.Equal(1005, CoinsOnDisk());
        Host.Run(0.3);
        Assert.Equal(1010, CoinsOnDisk());
    }

    /// <summary>
    /// Serialising comes before the existing file is touched, so a failure there leaves no backup
    /// behind. Tick, SaveIfDirty and OverwriteLocalSaveData each log the error once, which makes
    /// three.
    /// </summary>
    [Fact]
    public void ADocumentThatCannotBeSerialisedIsLogged_AndThePreviousFileStays()
    {
        Player.SaveIfDirty();
        var written = File.ReadAllText(SavePath);
        Player.SaveData.AppliedNotificationsData.AppliedIds = new Unserialisable();
        Player.QueueSave();

        Player.Tick();
        Assert.False(Player.SaveIfDirty());
        Assert.False(Player.OverwriteLocalSaveData(Player.SaveData));

        Assert.Equal(written, File.ReadAllText(SavePath));
        Assert.False(File.Exists(LxFileSaveLocation.BkpPath));
        Assert.Equal(3, Errors.Count(error => error.Contains(Unserialisable.Message, StringComparison.Ordinal)));
    }

    [Fact]
    public void DeletingTheLocalDataTakesTheSaveAndItsCopies_ButNotTheDebugSlots()
    {
        Player.SaveIfDirty();
        // This moves the save away under a name containing "damaged", so another save has to be
        // queued and written before there is a main file to copy.
        LxFileSaveLocation.MoveSaveAside("damaged");
        Player.QueueSave();
        Player.SaveIfDirty();
        File.Copy(SavePath, LxFileSaveLocation.BkpPath);
        Directory.CreateDirectory(LxFileSaveLocation.SaveSlotBasePath);
        File.WriteAllText(Path.Combine(LxFileSaveLocation.SaveSlotBasePath, "1.json"), "{}");
        Preferences.SetInt("test", 1);

        Await(LxSaveDataManager.DeleteLocal());

        Assert.Equal(0, Preferences.GetInt("test"));
        Assert.Equal(
            [Path.Combine(LxFileSaveLocation.SaveSlotBasePath, "1.json")],
            Directory.GetFiles(LxFileSaveLocation.BasePath, "*", SearchOption.AllDirectories)
        );
    }

    /// <summary>
    /// The states that a kill can leave once the old save has become the backup: no new file, one
    /// cut short, and one that parses but is not marked as initialised. Each must load the backup
    /// without asking for account recovery.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"Version\":17,\"Initi")]
    [InlineData("{\"Version\":17,\"Initialized\":false}")]
    public void AnInterruptedWriteFallsBackToTheBackup(string? halfWritten)
    {
        Player.Inventory.Coins.Add(5, 0, "test");
        Player.SaveIfDirty();
        File.Move(SavePath, LxFileSaveLocation.BkpPath);
        if (halfWritten is not null)
            File.WriteAllText(SavePath, halfWritten);

        LoadSave();

        Assert.Equal(1005, Player.Inventory.Coins.Current);
        Assert.False(LxPlayerDataController.ReinstallAccountRecoveryNeeded.Value);
    }

    /// <summary>
    /// With both files present the main one wins if it is whole: 1010 coins, not the 1005 of the
    /// backup. The backup is then removed, so that it cannot stand in for a later save.
    /// </summary>
    [Fact]
    public void AWriteCutOffBeforeItsBackupWentKeepsTheNewSave()
    {
        Player.Inventory.Coins.Add(5, 0, "test");
        Player.SaveIfDirty();
        var older = File.ReadAllText(SavePath);
        Player.Inventory.Coins.Add(5, 0, "test");
        Player.SaveIfDirty();
        File.WriteAllText(LxFileSaveLocation.BkpPath, older);

        LoadSave();

        Assert.Equal(1010, Player.Inventory.Coins.Current);
        Assert.False(File.Exists(LxFileSaveLocation.BkpPath));
    }

    /// <summary>
    /// Being valid JSON is not enough. Initialized must be the boolean true, neither 0 nor "true";
    /// Version must be a number; and the sections must be present with the right type. The rows
    /// built on Whole repeat a key to spoil one point at a time.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Version\":17,\"Initialized\":true,\"MainPath\":{\"Stars")]
    [InlineData("\u0001\u0002 not a save")]
    [InlineData(Whole + "\"Initialized\":false}")]
    [InlineData(Whole + "\"Initialized\":0}")]
    [InlineData(Whole + "\"Initialized\":\"true\"}")]
    [InlineData(Whole + "\"Metagame\":{}}")]
    [InlineData(Whole + "\"Initialized\":true,\"Inventory\":null}")]
    [InlineData(Whole + "\"Initialized\":true,\"MainPath\":[]}")]
    [InlineData(Whole + "\"Initialized\":true,\"Inventory\":{\"_currencySaves\":null}}")]
    [InlineData(Whole + "\"Initialized\":true,\"Library\":null}")]
    [InlineData("{\"Version\":\"17\",\"Initialized\":true,\"MainPath\":{},\"Inventory\":{\"_currencySaves\":[]}}")]
    public void AnUnreadableSaveIsKept_AndRecoveryIsAskedFor(string damaged)
    {
        WriteSave(damaged);

        LoadSave();
        // Writing the fresh save must not cost the player the damaged one, which is kept unchanged
        // under another name for later recovery.
        Player.SaveIfDirty();

        Assert.Equal(damaged, File.ReadAllText(Directory.GetFiles(LxFileSaveLocation.BasePath, "*damaged*").Single()));
        Assert.Equal(1000, CoinsOnDisk());
        Assert.True(LxPlayerDataController.ReinstallAccountRecoveryNeeded.Value);
        Assert.Equal(LxDamagedSaveOutcome.AwaitingCloud, LxDamagedSave.Current);
    }

    /// <summary>
    /// Two good writes give count 2. The third fails and still raises the count in memory to 3, so
    /// the disk keeps 2 and the reload reports 2 as loaded.
    /// </summary>
    [Fact]
    public void EveryWriteIsStamped_AFailedOneToo_AndTheStartKnowsWhatItLoaded()
    {
        Player.SaveIfDirty();
        Player.QueueSave();
        Player.SaveIfDirty();
        var written = Player.SaveData.SaveStamp;
        // A folder in the place of the temporary file makes the write fail on any platform;
        // deleting it clears the way again.
        var obstacle = Directory.CreateDirectory(SavePath + ".tmp");
        Player.QueueSave();
        Player.SaveIfDirty();
        obstacle.Delete();

        Assert.Equal(new LxSaveStamp(LxSaveStamp.ThisRun, 2), written);
        Assert.Equal(3, Player.SaveData.SaveStamp?.Count);
        LoadSave();
        Assert.Equal(written, Player.LoadedStamp);
    }

    /// <summary>
    /// Version 18 is ahead of this release. Its Inventory is a string, which would count as damage
    /// at version 17, so the version must be judged before the contents. The null JSON leaves
    /// nothing to upload.
    /// </summary>
    [Fact]
    public void ASaveFromANewerReleaseIsNeitherWrittenNorUploaded()
    {
        const string future = """{"Version":18,"Initialized":true,"Inventory":"something new"}""";
        WriteSave(future);

        LoadSave();
        Player.Inventory.Coins.Add(5, 0, "test");
        Player.SaveIfDirty();

        Assert.True(Player.IsSaveTooNew);
        Assert.Null(Player.GetSaveDataAsJson());
        Assert.Equal(future, File.ReadAllText(SavePath));
    }

    [Fact]
    public void AFailedWriteKeepsTheOldFile_AndIsTriedAgain()
    {
        Player.SaveIfDirty();
        var obstacle = Directory.CreateDirectory(SavePath + ".tmp");
        Player.Inventory.Coins.Add(5, 0, "test");

        Assert.False(Player.SaveIfDirty());
        // A replacement that cannot be written is not taken over either: the retry below still
        // writes the 1005 coins of the current document.
        Assert.False(Player.OverwriteLocalSaveData(new LxPlayerData().InitializeState()));
        Assert.Equal(1000, CoinsOnDisk());

        obstacle.Delete();
        // No new change is queued here, so the failed attempt must have left the save marked as
        // due.
        Assert.True(Player.SaveIfDirty());
        Assert.Equal(1005, CoinsOnDisk());
    }

    /// <summary>
    /// The sample makes each step visible. Up to version 5 the 3 shuffle tokens replace the 5
    /// randomizer tokens; up to version 7 the active level 2 becomes the highest completed one; up
    /// to version 10 the 40 brilliance is carried over. From later versions those steps must not
    /// run.
    /// </summary>
    [Fact]
    public void EveryOlderVersionMigrates_RunningOnlyTheStepsAfterIt()
    {
        foreach (var version in Enumerable.Range(0, 17))
        {
            WriteSave(OldSave(version));

            LoadSave();

            var actual = (Player.Inventory.FreeRandomizerTokens.Current, Player.MainPath.HighestCompletedLevelIndex);
            Assert.Equal((version <= 5 ? 3 : 5, version <= 7 ? 2 : 0), actual);
            Assert.Equal(version <= 10 ? 40 : 0, Player.Metagame.PreviouslyCollectedBrillianceAmount);
            // The sample has a null ShopData, and no top-level record may still be null after
            // loading.
            Assert.DoesNotContain(
                JObject.Parse(Player.GetSaveDataAsJson()!).PropertyValues(),
                v => v.Type == JTokenType.Null
            );
            Assert.Equal(17, Player.SaveData.Version);
        }
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Version 12 begins with the step to its successor, but 13, 14 and 16 begin with a step from
    /// their own release to itself, so such a step must tolerate data that has already been through
    /// it. Version 17 logs no step at all.
    /// </summary>
    [Theory]
    [InlineData(2, "2 to D7")]
    [InlineData(12, "V120 to V140")]
    [InlineData(13, "V140 to V140")]
    [InlineData(14, "V160 to V160")]
    [InlineData(16, "V1140 to V1140")]
    [InlineData(17, null)]
    public void ASaveOfTheAttributesReleaseOrLaterRunsItsOwnReleasesStepAgain(int version, string? firstStep)
    {
        WriteSave(OldSave(version));
        var steps = new List<string>();
        void Keep(LogMessage message)
        {
            if (message.Text.Contains("Migrating save data from version ", StringComparison.Ordinal))
                steps.Add(message.Text);
        }
        Log.Received += Keep;
        try
        {
            LoadSave();
        }
        finally
        {
            Log.Received -= Keep;
        }

        if (firstStep is null)
            Assert.Empty(steps);
        else
        {
            // Only the first and the last step are compared, so a step added in between does not
            // break the test, while a new final one does.
            Assert.EndsWith("Migrating save data from version " + firstStep, steps[0]);
            Assert.EndsWith("to V210", steps[^1]);
        }
    }

    [Fact]
    public void WithSavingDisabledEachSaveDueIsLoggedAsSkipped_OnceInTheCountdown()
    {
        Host.Step();
        // Clears the save already due, so that the lines collected later come only from the two
        // changes below.
        Player.SaveIfDirty();
        var written = File.ReadAllText(SavePath);
        FrameLoop.Update += Player.Tick;
        var lines = new List<string>();
        void Keep(LogMessage message)
        {
            if (message.Text.Contains("Saving Game", StringComparison.Ordinal))
                lines.Add(message.Text[message.Text.IndexOf("Saving Game", StringComparison.Ordinal)..]);
        }
        Log.Received += Keep;
        try
        {
            Player.DisableSaving();
            Player.Inventory.Coins.Add(5, 0, "test");
            Host.Run(0.2);
            Player.Inventory.Coins.Add(5, 0, "test");
            Host.Run(0.5);
            // The first change has been handled by now, giving two lines. The second came within
            // its second of pause and must not log yet; after 1.2 seconds in all there are four
            // lines.
            var inTheCountdown = lines.Count;
            Host.Run(0.5);

            Assert.Equal(2, inTheCountdown);
            Assert.Equal(
                [
                    "Saving Game",
                    "Saving Game disabled, ignoring...",
                    "Saving Game",
                    "Saving Game disabled, ignoring...",
                ],
                lines
            );

            // The chosen cloud save is taken all the same, and the disk is left as it was.
            var chosen = new LxPlayerData().InitializeState();
            Assert.True(Player.OverwriteLocalSaveData(chosen));
            Assert.Equal("Saving Game disabled, ignoring...", lines[^1]);
            Assert.Same(chosen, Player.SaveData);
            Assert.Equal(written, File.ReadAllText(SavePath));
        }
        finally
        {
            Log.Received -= Keep;
        }
    }

    /// <summary>
    /// The migration of a version 2 save moves 3 tokens. The adopted document must reach the disk
    /// with its new version, or the reload would start from 2 and run the same steps again.
    /// </summary>
    [Fact]
    public void AnAdoptedCloudSaveIsNotMigratedTwice()
    {
        var (_, cloud) = Await(Player.GetSaveDataFromJson(OldSave(2)));

        Player.OverwriteLocalSaveData(cloud!);
        LoadSave();

        Assert.Equal(3, Player.Inventory.FreeRandomizerTokens.Current);
    }

    /// <summary>
    /// The names go from long to short to empty, so bytes left over from a longer write would show
    /// at the end of the file. Their accents and emoji take two to four bytes in UTF-8, which
    /// exposes any mix-up of characters and bytes. The byte comparison also rules out a byte order
    /// mark.
    /// </summary>
    [Fact]
    public void EachWriteHoldsExactlyTheDocument_WhenItShrinksAndOutsideAscii()
    {
        FrameLoop.Update += Player.Tick;
        foreach (var name in new[] { "Zoë ✨ " + new string('a', 5000), "Zoë 🃏", "" })
        {
            Player.SaveData.ProfileData.DisplayName = name;
            Player.QueueSave();
            Host.Run(1);
            Player.SaveIfDirty();

            Assert.Equal(Encoding.UTF8.GetBytes(Player.GetSaveDataAsJson()!), File.ReadAllBytes(SavePath));
            Assert.Equal(name, LxPlayerData.DeserializeFromJson(File.ReadAllText(SavePath)).ProfileData.DisplayName);
        }
    }

    [Fact]
    public void AFrameWithoutASaveDueAllocatesNothing()
    {
        // One complete save first, so that one-time allocations and the due save are over before
        // the measurement starts.
        Player.QueueSave();
        Player.Tick();
        Player.SaveIfDirty();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Player.Tick();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Blank text counts as a failed fetch, text that is no JSON as unparseable, and a version
    /// above 17 as too new even with nothing else in it. No case hands back a document that a
    /// caller could adopt.
    /// </summary>
    [Theory]
    [InlineData(" ", LxMigrationResult.SaveFetchUnsuccessful)]
    [InlineData("<html>", LxMigrationResult.UnparseableSave)]
    [InlineData("{\"Version\":19}", LxMigrationResult.VersionTooNew)]
    public void UnusableServerTextYieldsNoDocument(string text, LxMigrationResult expected) =>
        Assert.Equal((expected, null), Await(Player.GetSaveDataFromJson(text)));

    // The start of a save of this release that is whole once marked as initialised; a key that comes again wins.
    private const string Whole = "{\"Version\":17,\"MainPath\":{},\"Inventory\":{\"_currencySaves\":[]},";

    /// <summary>
    /// A small save in the old layout; only the version differs from call to call, so differences
    /// after loading come from the steps that ran. The values 2, 40, 3 and 5 are all different, to
    /// show where each one ends up.
    /// </summary>
    private static string OldSave(int version) =>
        $$"""
            {"Version":{{version}},"Initialized":true,"ShopData":null,"MainPath":{"ActiveLevelIndex":2,"Brilliance":40},
             "Inventory":{"_currencySaves":[{"Current":3,"_currencyId":"FreeShufflePowerupTokens"},
                                            {"Current":5,"_currencyId":"FreeRandomizerTokens"}]} }
            """;

    /// <summary>
    /// Creates the folder first, because a test may call this before anything has been saved.
    /// </summary>
    private static void WriteSave(string text)
    {
        Directory.CreateDirectory(LxFileSaveLocation.BasePath);
        File.WriteAllText(SavePath, text);
    }

    /// <summary>
    /// Reads the file itself and not the player in memory, and throws if there is none, so a save
    /// must have been written before.
    /// </summary>
    private static int CoinsOnDisk() =>
        LxPlayerData.DeserializeFromJson(File.ReadAllText(SavePath)).Inventory.Currency(CurrencyId.Coins).Current;

    // Its items cannot be read, as a record broken in memory would be.
    private sealed class Unserialisable : List<string>, IEnumerable<string>
    {
        public const string Message = "This list cannot be read";

        /// <summary>
        /// Naming IEnumerable&lt;string&gt; again in the class header lets these methods replace
        /// those of List for callers that go through the interface. Without it the serialiser would
        /// see an ordinary empty list and succeed.
        /// </summary>
        IEnumerator<string> IEnumerable<string>.GetEnumerator() => throw new InvalidOperationException(Message);

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() =>
            throw new InvalidOperationException(Message);
    }
}
