/*
 * Checks how processor speed and graphics card are read from files laid out as Linux provides
 * them. Write builds these below a temporary root, and the paths are passed to Device, so the
 * results do not depend on the machine that runs the tests.
 */
namespace Motor.Tests;

public sealed class DeviceFactsTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("device-facts").FullName;

    public void Dispose() => TemporaryFolder.Remove(_root);

    private string Write(string path, string text)
    {
        var file = Path.Combine(_root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }

    private const string CpuInfo = """
        processor	: 0
        vendor_id	: AuthenticAMD
        model name	: AMD Ryzen 7 5800X 8-Core Processor
        cpu MHz		: 3799.671

        processor	: 1
        cpu MHz		: 2200.000
        """;

    [Fact]
    public void The_frequency_driver_gives_the_top_speed_and_the_processor_list_stands_in_for_it()
    {
        var cpuInfo = Write("cpuinfo", CpuInfo);
        var driver = Write("cpufreq/cpuinfo_max_freq", "4850000\n");
        var missing = Path.Combine(_root, "none");

        // The driver file counts in kilohertz, so 4850000 is 4850 MHz and wins over the list.
        // Without it, 3799.671 from the list is rounded to 3800.
        Assert.Equal(4850, Device.ReadProcessorFrequency(driver, cpuInfo));
        Assert.Equal(3800, Device.ReadProcessorFrequency(missing, cpuInfo));
        // A list without a "cpu MHz" line gives null, just as a missing file does.
        Assert.Null(Device.ReadProcessorFrequency(missing, Write("arm", "Hardware	: BCM2835\n")));
        Assert.Null(Device.ReadProcessorFrequency(missing, missing));
    }

    [Fact]
    public void The_first_card_is_read_and_its_outputs_are_passed_over()
    {
        // The name of an output begins like that of a card and sorts before card1, so a loose
        // match would return 0x9999.
        Write("drm/card0-HDMI-A-1/device/device", "0x9999\n");
        Write("drm/card1/device/device", "0x73bf\n");
        // The size is written in bytes: 16 times 2 to the power of 30 comes back as 16384
        // megabytes. A card without this file keeps its id and gets null for the memory.
        Write("drm/card1/device/mem_info_vram_total", $"{16L << 30}\n");
        Write("drm/card2/device/device", "0x1234\n");
        Write("other/card0/device/device", "0x46a6\n");

        Assert.Equal((0x73bf, 16384), Device.ReadGraphicsCard(Path.Combine(_root, "drm")));
        Assert.Equal((0x46a6, null), Device.ReadGraphicsCard(Path.Combine(_root, "other")));
        Assert.Equal((null, null), Device.ReadGraphicsCard(Path.Combine(_root, "missing")));
    }
}
