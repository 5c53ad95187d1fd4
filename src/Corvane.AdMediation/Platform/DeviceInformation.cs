using Motor;

namespace Corvane.AdMediation;

/// <summary>The memory sizes that go with a remote-config query, read once.</summary>
public sealed class DeviceInformation
{
    private const long Megabyte = 1024 * 1024;

    public int SystemMemorySizeMB { get; } = Device.MemoryMb;

    /// <summary>The largest video memory that a graphics card reports; zero where none does.</summary>
    public int GraphicsMemorySizeMB { get; } = ReadGraphicsMemoryMb();

    // Linux drivers that know their card's memory publish it in bytes under its DRM device.
    private static int ReadGraphicsMemoryMb()
    {
        try
        {
            var cards = new DirectoryInfo("/sys/class/drm");
            if (!cards.Exists)
                return 0;
            long largest = 0;
            foreach (var card in cards.EnumerateDirectories("card*"))
            {
                var size = Path.Combine(card.FullName, "device", "mem_info_vram_total");
                if (File.Exists(size) && long.TryParse(File.ReadAllText(size).Trim(), out var bytes))
                    largest = Math.Max(largest, bytes);
            }
            return (int)(largest / Megabyte);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }
}
