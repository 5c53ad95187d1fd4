/*
 * Runs the client's save storage against a test backend, partly by calling Server directly and
 * partly by letting the sync service upload as the player's data changes. In the upload tests Earn
 * moves the host's time forward, changes the coins and runs the host briefly; the result is then
 * read back through CloudJson and Snapshots. What decides an upload is the time since the last
 * one, the owner recorded with the cloud save, the recovery flag and any queued conflict. These
 * carry over from one Earn to the next, so the order and the seconds of the calls matter.
 */
using System.Text;
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

public sealed class CloudSaveTests : ServerTest
{
    /// <summary>
    /// The accented letter and the emoji take several bytes in UTF-8, so a wrong encoding on the
    /// way through bytes, compression and base64 would change the text that comes back.
    /// </summary>
    private const string Document = """{"Version":17,"Name":"Zoë 🦉"}""";

    private readonly LxPlayerDataSyncService _sync;

    /// <summary>
    /// One instance goes to the field, App and Player alike, so the conflicts a test asks _sync
    /// about are those met by Player's own uploads.
    /// </summary>
    public CloudSaveTests() =>
        Player.UseSyncService(App.PlayerDataSyncService = _sync = new LxPlayerDataSyncService(App, Server, Config));

    /// <summary>
    /// Fetches from the server at every access, so two reads in one test can differ; null means
    /// that no save is stored.
    /// </summary>
    private string? CloudJson => Await(Server.FetchPlayerDataCompressedAsync(false)).PlayerData?.PlayerDataJson;
    private List<LxPlayerSnapshot> Snapshots =>
        Reply<LxPlayerSnapshotListResponse>(Me.ListSnapshotsAsync(new(null))).Snapshots;

    [Fact]
    public void OnlyItsOwnerStoresOverASave_AndAnOverwriteTakesItOver()
    {
        Assert.Equal(
            ErrorResponse.NotFound,
            Await(Server.FetchPlayerDataCompressedAsync(true)).ErrorResult?.ErrorResponse
        );
        // The first store makes "first" the owner. A store by "second" is then refused and leaves
        // the document alone, while an overwrite succeeds and records "second" as the owner.
        Assert.True(Await(Server.SavePlayerDataCompressedAsync(Document, 17, "first")).Succeeded());
        Assert.True(Await(Server.SavePlayerDataAsync("{}", 17, "second")).SaveOwnedByDifferentDevice);
        Assert.Equal(Document, CloudJson);

        Assert.True(Await(Server.OverwritePlayerDataAsync("{}", 17, "second")).Succeeded());
        Assert.Equal("second", Await(Server.FetchPlayerDataAsync(false)).PlayerData?.OwnerId);
        Assert.Equal(
            ErrorResponse.MissingRequestParameter,
            Await(Server.SavePlayerDataAsync("{}", 17, " ")).ErrorResult?.ErrorResponse
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void ADamagedOrOversizedSaveIsRefused()
    {
        // Starts from a valid record so that the last two payloads each have one defect. "AAAA" is
        // valid base64 but not gzip data, and the huge save packs down to a few kilobytes, so it
        // is its unpacked size that is refused.
        var save = LxServerPlayerSave.FromDevice(Document, 17, "first");
        var huge = LxServerPlayerSave.FromDevice(new string('x', 5_000_000), 17, "first");
        string[] payloads = ["not base64!", "AAAA", Pack(save with { Hash = "0" }), Pack(huge)];

        Assert.All(
            payloads,
            payload =>
                Assert.Equal(
                    ErrorResponse.InvalidRequestParameter,
                    Verdict(Me.StorePlayerSaveCompressedAsync(new(payload)))
                )
        );
        Assert.Null(CloudJson);

        string Pack(LxServerPlayerSave record) =>
            Convert.ToBase64String(
                Await(LxEncodingUtils.GZipCompress(Encoding.UTF8.GetBytes(ServerJson.Write(record))))
            );
    }

    [Fact]
    public void UploadsAreThrottled_AndBackedUpOnceADay()
    {
        // The changes fall at about 2, 6.5, 107 and 307.5 seconds. The first is too early to
        // upload, the second uploads, the third is held back, and the fourth, some 301 seconds
        // after the second, uploads again.
        Earn(after: 2);
        Assert.Null(CloudJson);
        Earn(after: 4);
        var uploaded = Player.GetSaveDataAsJson();
        Earn(after: 100);
        Assert.Equal(uploaded, CloudJson);

        Earn(after: 200);
        Assert.Equal(Player.GetSaveDataAsJson(), CloudJson);
        // 1002 coins are the starting 1000 plus two changes, so the only snapshot dates from the
        // first upload and the second upload added none.
        Assert.Contains("\"Coins\":1002,", Assert.Single(Snapshots).DataSummary);

        // One second more than a day makes the next backup due.
        Earn(after: 86401);
        Assert.Equal(2, Snapshots.Count);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReinstalledDeviceUploadsOnlyOnceItKnowsThatThereIsNothingToRecover(bool cloudHasSave)
    {
        // Stored under this device's own id, so ownership cannot be what stops the upload; only
        // the recovery flag can.
        if (cloudHasSave)
            Await(Server.SavePlayerDataAsync(Document, 17, App.SyntheticDeviceId));
        LxPlayerDataController.ReinstallAccountRecoveryNeeded.Value = true;

        // Two changes, one past the first delay and one past the throttle: with a save in the
        // cloud neither may replace it, and without one the flag clears and the latest save goes
        // up.
        Earn(after: 6);
        Earn(after: 301);

        Assert.Equal(cloudHasSave ? Document : Player.GetSaveDataAsJson(), CloudJson);
        Assert.Equal(cloudHasSave, LxPlayerDataController.ReinstallAccountRecoveryNeeded.Value);
    }

    [Fact]
    public void ARestoredSnapshotIsNotOverwritten_ButOfferedAsAConflict()
    {
        Earn(after: 6);
        var backedUp = Player.GetSaveDataAsJson();
        // Restoring changes the cloud save behind the device's back, so the next upload has to
        // meet the conflict.
        Assert.Null(Verdict(Me.RestoreSnapshotAsync(new(null, Snapshots[0].Url))));

        Earn(after: 301);

        Assert.Equal(PlayerSaveConflictType.CustomerSupport, _sync.GetPlayerSaveConflictType());
        Assert.Equal(backedUp, _sync.GetCachedPlayerSaveIfConflictQueued());
        Assert.Equal(backedUp, CloudJson);
        // The event goes as soon as the server refuses the store, before the fetch has told who restored the save.
        var flagged = Assert.Single(Reporter.Events, e => e.ToJson().Contains("playerSaveConflictDetected"));
        // The event's data is JSON held as a string inside JSON, so the quotes searched for are
        // themselves escaped with backslashes.
        Assert.Contains("owner\\\":\\\"Device", flagged.ToJson());
    }

    [Fact]
    public void AStoreThatTheServerRefusesIsStillFollowedByABackup()
    {
        // Too large for the server's saves, and so for its backups too: the backup's refusal shows that it was tried.
        Player.SaveData.ProfileData.DisplayName = new string('x', 5_000_000);

        Earn(after: 6);

        Assert.Null(CloudJson);
        Assert.Contains(Errors, error => error.Contains("Error saving player data snapshot", StringComparison.Ordinal));
        // A failed backup leaves the epoch at "0", so the backup stays due.
        Assert.Equal("0", LxBackupSnapshotService.LastBackupEpoch.Value);

        // Nothing tries the store again by itself: the next save queued after the throttle carries the change.
        Player.SaveData.ProfileData.DisplayName = "Hoot";
        // A name set directly queues no save, so a minute passes without an upload; the coin
        // change in Earn is what queues one.
        Host.Skip(60);
        Host.Run(1);
        Assert.Null(CloudJson);
        Earn(after: 300);
        Assert.Equal(Player.GetSaveDataAsJson(), CloudJson);
    }

    [Fact]
    public void ACloudSaveNewerThanTheDisksIsNotUploadedOver_AndTakesItsPlaceAtTheNextStart()
    {
        Player.SaveIfDirty();
        // A directory standing at the temporary file's path makes the next write to disk fail. The
        // 500 coins are then only in memory and in the cloud, and the disk keeps the older save.
        var obstacle = Directory.CreateDirectory(LxFileSaveLocation.SavePath + ".tmp");
        Player.Inventory.Coins.Add(500, 0, "test");
        Player.SaveIfDirty();
        var newer = Player.GetSaveDataAsJson()!;
        Assert.True(Await(Server.SavePlayerDataCompressedAsync(newer, 17, App.SyntheticDeviceId)).Succeeded());
        obstacle.Delete();

        // Loads the older save from disk and connects the sync service again; the two changes that
        // follow would upload it over the newer one if nothing stopped them.
        LoadSave();
        Player.UseSyncService(_sync);
        Earn(after: 6);
        Earn(after: 301);

        Assert.Equal(newer, CloudJson);
        Assert.True(_sync.IsPlayerSaveConflictQueued());
        var check = Await(_sync.CheckCloudSaveAsync(useReducedTimeout: true, atStart: true));
        Assert.Equal(LxCloudSaveVerdict.CloudIsNewer, check?.Verdict);
        Assert.True(Await(Player.AdoptNewerCloudSaveAsync(check!.CloudJson)));
        // 1500 is the adopted save's 1000 plus 500; the two coins earned on the older save are
        // gone.
        Assert.Equal(1500, Player.Inventory.Coins.Current);
        Assert.Equal(LxCloudSaveVerdict.DeviceIsNewer, Await(_sync.CheckCloudSaveAsync(true, atStart: true))?.Verdict);
    }

    [Fact]
    public void AnUploadAddressWorksOnce()
    {
        var address = Await(Server.SavePlayerDataSnapshotAsync(new LxPlayerSnapshot())).UploadUrl!;
        var data = Await(LxEncodingUtils.GZipCompress(LxBackupSnapshotService.CreateSnapshot(Document, 17, "first")));

        // The elements are evaluated from left to right: the altered address is refused without
        // using up the real one, which then works once and is refused the second time.
        Assert.Equal([403, 200, 403], [Put(address + "0"), Put(address), Put(address)]);

        int Put(string url)
        {
            using var request = new WebRequest(url, "PUT") { Body = data };
            Await(request.SendAsync());
            return request.StatusCode;
        }
    }

    [Fact]
    public void WithoutAServerAStoreIsAnInternalError_AndTheDailyBackupStaysDue()
    {
        Backend.Dispose();
        Assert.Equal(
            ErrorResponse.InternalError,
            Await(Server.SavePlayerDataAsync("{}", 17, "first")).ErrorResult?.ErrorResponse
        );
        Earn(after: 6);
        Assert.Equal("0", LxBackupSnapshotService.LastBackupEpoch.Value);
    }

    [Fact]
    public void AWinsUploadCarriesTheTextThatTheDiskGot_AndALaterUploadWritesItsOwn()
    {
        // Gets the first upload out of the way, so the win that follows falls within the throttle
        // and only a forced upload can carry it.
        Earn(after: 6);
        Player.SaveData.PlayerAttributesData.UaCampaignAttribution = "Zoë 🦉";
        Player.Inventory.Coins.Add(5, 0, "test");

        Player.SaveIfDirtyThenForceServerSave();
        var onDisk = File.ReadAllText(LxFileSaveLocation.SavePath);
        Host.Run(0.5);
        Assert.Contains("Zoë 🦉", onDisk);
        Assert.Equal(onDisk, CloudJson);

        // Only that upload takes the disk's text: the next one writes the save as it then stands.
        Player.SaveData.PlayerAttributesData.UaCampaignAttribution = "later";
        Assert.Contains("\"later\"", Player.GetSaveDataAsJson());
        Assert.Empty(Errors);
    }

    [Fact]
    public void UploadsForcedOneAfterAnotherReachTheServerInOrder()
    {
        Earn(after: 6);
        for (var i = 0; i < 12; i++)
        {
            Player.Inventory.Coins.Add(1, 0, "test");
            Player.SaveIfDirtyThenForceServerSave();
        }
        Host.Run(2);

        Assert.Empty(Errors);
        // The stamp of the last save must be the one in the cloud; an earlier upload arriving late
        // would leave an older stamp there.
        Assert.Equal(Player.SaveData.SaveStamp, LxPlayerData.StampOf(CloudJson!));
    }

    /// <summary>
    /// Time is skipped before the change, so the change is made `after` seconds on; the half second
    /// run afterwards lets the queued save and its upload finish.
    /// </summary>
    private void Earn(int after)
    {
        Host.Skip(after);
        Player.Inventory.Coins.Add(1, 0, "test");
        Host.Run(0.5);
    }
}
