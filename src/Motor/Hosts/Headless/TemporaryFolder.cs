namespace Motor;

/// <summary>Tidies up after a run that kept its data in a folder of its own.</summary>
public static class TemporaryFolder
{
    private const int Attempts = 10;
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);

    /// <summary>A last write may still be on its way, so this tries a few times, and then leaves the rest to the system.</summary>
    public static void Remove(string? path)
    {
        for (var attempt = 0; attempt < Attempts && Directory.Exists(path); attempt++)
        {
            try
            {
                Directory.Delete(path, recursive: true);
            }
            catch (IOException)
            {
                Thread.Sleep(Pause);
            }
        }
    }
}
