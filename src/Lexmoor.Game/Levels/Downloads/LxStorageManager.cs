/*
 * Tells whether the device is short of space, and keeps downloaded files in a cache folder, one to
 * an address. PathOf names a file by the hash of its address, so checking, reading and writing
 * meet at the same path without an index. DownloadContentFile fetches the bytes and stores them
 * through WriteContentFile. A number in the preferences can stand in for the real free space until
 * IsStorageSpaceLow has used it.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace LexmoorSolitaire;

/// <summary>Watches the free disk space, and caches files that are downloaded by address.</summary>
public sealed class LxStorageManager(LxConfigManager configManager)
{
    public const string PrefStoreCheatAvailableSpaceKey = "LX_CHEAT_StorageSpace";

    private const long BytesPerMegabyte = 1024 * 1024;

    private static readonly VtLogger Logger = new(null);
    private static readonly TimeSpan DownloadTimeLimit = TimeSpan.FromSeconds(100);

    // Two downloads of one address must not share a temporary file.
    private readonly Lock _writing = new();

    public long LowSpaceThreshold => configManager.App.LowStorageThresholdMb * BytesPerMegabyte;
    /// <summary>
    /// A simulated figure wins over the real one, which is that of the drive holding the persistent
    /// folder. Reading this property does not use the figure up.
    /// </summary>
    public long AvailableSpace =>
        CheatGetAvailableSpace()
        ?? new DriveInfo(Directory.CreateDirectory(Folders.Persistent).FullName).AvailableFreeSpace;
    public string TemporaryPath => Folders.Cache;
    public string TemporaryContentPath => Path.Combine(TemporaryPath, "LXVCDN");

    public static string Sha256(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Null when the preference is missing or is not a whole number, and AvailableSpace then asks
    /// the drive.
    /// </summary>
    public long? CheatGetAvailableSpace() =>
        long.TryParse(
            Preferences.GetString(PrefStoreCheatAvailableSpaceKey),
            CultureInfo.InvariantCulture,
            out var bytes
        )
            ? bytes
            : null;

    /// <summary>The pretence lasts for one <see cref="IsStorageSpaceLow"/>.</summary>
    public void CheatSetAvailableStorage(long? bytes)
    {
        if (bytes is { } value)
            Preferences.SetString(PrefStoreCheatAvailableSpaceKey, value.ToString(CultureInfo.InvariantCulture));
        else
            Preferences.Delete(PrefStoreCheatAvailableSpaceKey);
    }

    public bool IsStorageSpaceLow()
    {
        // Must be read before the next line deletes the simulated figure. Space exactly at the
        // threshold does not count as low.
        var available = AvailableSpace;
        CheatSetAvailableStorage(null);
        return available < LowSpaceThreshold;
    }

    public bool DoesContentFileExist(string url) => File.Exists(PathOf(url));

    /// <summary>False, with a warning in the log and the cache as it was, on any failure.</summary>
    public async Task<bool> DownloadContentFile(string url)
    {
        try
        {
            using var request = new WebRequest(url) { Timeout = DownloadTimeLimit };
            await request.SendAsync();
            // Thrown inside the try, so a bad status ends like a network error: logged, false, and
            // nothing written.
            if (request.Result != WebResult.Success || request.StatusCode >= 300)
                throw new IOException(request.Error ?? $"Unexpected status {request.StatusCode}");
            await WriteContentFile(url, request.Data);
            return true;
        }
        catch (Exception error)
        {
            Logger.Warn(error.Message);
            return false;
        }
    }

    /// <summary>Null, with a warning in the log, when the file cannot be read.</summary>
    public async Task<byte[]?> ReadContentFile(string url)
    {
        var path = PathOf(url);
        try
        {
            return await Background.Run(() => File.ReadAllBytes(path));
        }
        catch (Exception error)
        {
            Logger.Warn(error.Message);
            return null;
        }
    }

    public Task WriteContentFile(string url, byte[] bytes)
    {
        var path = PathOf(url);
        return Background.Run(() =>
        {
            // Taken inside the background work, so the caller never waits for it. It holds up
            // writes to all addresses, not just the same one.
            lock (_writing)
                AtomicFile.Write(path, bytes);
        });
    }

    /// <summary>
    /// Hashing turns an address of any length, with characters a file name may not hold, into 64
    /// hex digits.
    /// </summary>
    private string PathOf(string url) => Path.Combine(TemporaryContentPath, Sha256(url));
}
