/*
 * Drives and checks the player's save in its two places, the local file and the server. The
 * commands act on the running game's own save controller, and compare saves through a short text
 * of level and coins.
 */
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>Commands about the save on the disk and on the server.</summary>
internal static class CloudCommands
{
    private static LxPlayerDataController Save => LxApp.Instance.PlayerData;

    [Command("upload", "ask for a cloud save now, as a won level does")]
    public static void Upload(Flight flight)
    {
        flight.WaitUntil(LxApp.Instance.InternetConnectivityService.Connected, () => "the game is not online");
        Save.ForceServerSave();
        flight.Wait(1);
    }

    [Command(
        "expect-saved LEVEL [COINS]",
        "fail unless the save on the disk and the one on the server both have that progress, and the same coins"
    )]
    public static void ExpectSaved(Flight flight, string progress)
    {
        // The fetch is waited for before Result is read, which would otherwise block this thread.
        var fetch = Save.FetchPlayerDataServerAsync();
        flight.WaitUntil(() => fetch.IsCompleted, () => "the server has not answered");
        // Progress still only in memory has to reach the file before it is read.
        Save.SaveIfDirty();
        var disk = Describe(LxPlayerData.ReadWhole(File.ReadAllText(LxFileSaveLocation.SavePath)));
        var server = Describe(fetch.Result.Data);
        // With coins given the match is exact; without, the added space keeps level 12 from
        // matching "120 50". A missing save reads "nothing" and matches neither way.
        var matches = progress.Contains(' ')
            ? disk == progress
            : disk.StartsWith(progress + " ", StringComparison.Ordinal);
        if (!matches || server != disk)
            throw new PilotException($"the disk has '{disk}' and the server '{server}'");
    }

    [Command("disk full|free", "make writes of the save fail, or work again")]
    public static void Disk(Flight flight, string state)
    {
        // A folder in the place of the temporary file stops a write as a full disk would.
        var obstacle = Directory.CreateDirectory(LxFileSaveLocation.SavePath + ".tmp");
        if (state != "full")
            obstacle.Delete();
    }

    [Command("replace-save TEXT", "leave that text as the save file, for the next start to find")]
    public static void ReplaceSave(Flight flight, string text)
    {
        // Saving stops first, or the running game could write its own save over the text.
        Save.DisableSaving();
        File.WriteAllText(LxFileSaveLocation.SavePath, text);
    }

    /// <summary>
    /// The var pattern always matches; it only names the summary within the expression.
    /// </summary>
    private static string Describe(LxPlayerData? save) =>
        save is not null && SaveSummary.OfCloud(save) is var summary ? $"{summary.Level} {summary.Coins}" : "nothing";
}
