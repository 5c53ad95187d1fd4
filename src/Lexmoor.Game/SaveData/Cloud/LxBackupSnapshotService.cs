/*
 * Sends a compressed copy of a save to the server in two steps: a descriptive record goes first,
 * and its answer gives the address to which the data is then put. TrySaveSnapshot decides whether
 * a backup is due and starts the upload without waiting for it. LastBackupEpoch carries the time
 * of the daily backup from one call to the next; a device-switch backup goes out whatever it says
 * and leaves it unchanged.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>Keeps backups of the save on the server: one a day, and one of every save that is given up for another.</summary>
public sealed class LxBackupSnapshotService(LxApp app, LxNakamaService server, VtLogger logger)
{
    private const int SecondsBetweenBackups = 86400;

    private static readonly TimeSpan UploadTimeout = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Unix seconds as decimal text. The default of 0 makes a first backup due at once.
    /// </summary>
    public static VtAppPrefString LastBackupEpoch { get; } =
        VtAppPref.String("0", "LxBackupSnapshotService.LastBackupEpoch");

    private static long Now => Time.Provider.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The backup's data. Unlike the cloud save it has the members' own names as keys, and the owner source as a number.</summary>
    public static byte[] CreateSnapshot(string playerData, int version, string ownerId) =>
        Encoding.UTF8.GetBytes(
            JsonConvert.SerializeObject(LxServerPlayerSave.FromDevice(playerData, version, ownerId))
        );

    /// <summary>
    /// The figures come from the live player data, not from the text given to TrySaveSnapshot.
    /// </summary>
    public LxPlayerSnapshot CreateSnapshotRecord(bool isDeviceSwitch)
    {
        var player = app.PlayerData;
        var inventory = player.Inventory;
        var summary = new SnapshotSummary(
            player.MainPath.Brilliance,
            inventory.Coins.Current,
            inventory.FreeRandomizerTokens.Current,
            inventory.FreeRemoveCardTokens.Current,
            inventory.FreeShowBestWordTokens.Current,
            inventory.FreeWildCardTokens.Current,
            inventory.Hearts.Current,
            inventory.PiggyBankCoins.Current,
            inventory.Stars.Current,
            player.MainPath.ActiveLevelIndex,
            player.Library.NumWordsCollected
        );
        return new LxPlayerSnapshot
        {
            DataSummary = JsonConvert.SerializeObject(summary),
            DeviceId = app.SyntheticDeviceId,
            CreatedAtDecoded = Now.ToString(CultureInfo.InvariantCulture),
            WasDeviceSwitch = isDeviceSwitch,
        };
    }

    /// <summary>Runs on by itself. A daily backup that fails is tried again after the next upload.</summary>
    public void TrySaveSnapshot(bool isDeviceSwitch, string playerData, int version, string ownerId)
    {
        var lastBackup = long.TryParse(LastBackupEpoch.Value, CultureInfo.InvariantCulture, out var seconds)
            ? seconds
            : 0;
        // With a last backup at 1000, a call at 87400 still returns, as exactly 86400 seconds have
        // passed; one at 87401 goes on.
        if (!isDeviceSwitch && Now - lastBackup <= SecondsBetweenBackups)
            return;
        Attempt().Forget();

        async Task Attempt()
        {
            // Runs before the first await, and so before TrySaveSnapshot returns: a daily call
            // made during the upload finds the new time and does not start a second one.
            MarkDaily(Now);
            try
            {
                await UploadAsync(CreateSnapshotRecord(isDeviceSwitch), CreateSnapshot(playerData, version, ownerId));
            }
            catch (Exception e)
            {
                logger.LogFailedRequest("Error saving player data snapshot: " + e.Message);
                MarkDaily(lastBackup);
            }
        }

        void MarkDaily(long time)
        {
            if (!isDeviceSwitch)
                LastBackupEpoch.Value = time.ToString(CultureInfo.InvariantCulture);
        }
    }

    private async Task UploadAsync(LxPlayerSnapshot record, byte[] data)
    {
        var address =
            (await server.SavePlayerDataSnapshotAsync(record)).UploadUrl
            ?? throw new HttpRequestException("The server gave no upload address.");
        using var request = new WebRequest(address, "PUT")
        {
            Headers = { ["Content-Type"] = "application/octet-stream" },
            Body = await LxEncodingUtils.GZipCompress(data),
            Timeout = UploadTimeout,
        };
        await request.SendAsync();
        // Thrown so that Attempt logs the failure and puts the old time back; a result left unread
        // would count as a finished backup.
        if (request.Result != WebResult.Success)
            throw new HttpRequestException(request.Error);
    }

    /// <summary>
    /// The parameter names become the JSON keys, so renaming one changes the record that is sent.
    /// All are int, so the compiler does not notice two arguments swapped where the summary is
    /// made.
    /// </summary>
    private sealed record SnapshotSummary(
        int Brilliance,
        int Coins,
        int FreeRandomizerTokens,
        int FreeRemoveCardTokens,
        int FreeShowBestWordTokens,
        int FreeWildCardTokens,
        int Hearts,
        int PiggyBankCoins,
        int Stars,
        int Level,
        int LostWords
    );
}
