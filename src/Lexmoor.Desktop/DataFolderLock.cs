namespace Lexmoor.Desktop;

/// <summary>Keeps a second process out of a data folder. The system lets go of the lock however the process ends.</summary>
public static class DataFolderLock
{
    private const string FileName = "lock";

    /// <exception cref="LaunchException">The folder cannot be written to, or is in use.</exception>
    public static IDisposable Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        FileStream? held = null;
        try
        {
            Directory.CreateDirectory(folder);
            held = File.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            // A lock file left by an earlier run says nothing about the folder now.
            File.Create(path + ".probe", 1, FileOptions.DeleteOnClose).Dispose();
            return held;
        }
        catch (IOException error) when (held is null && IsSharingViolation(error))
        {
            throw new LaunchException($"The game is already running on the data folder {folder}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            held?.Dispose();
            throw new LaunchException($"The data folder {folder} cannot be written to: {error.Message}");
        }
    }

    // The codes of Windows, Linux and macOS.
    private static bool IsSharingViolation(IOException error) => (error.HResult & 0xFFFF) is 32 or 11 or 35;
}
