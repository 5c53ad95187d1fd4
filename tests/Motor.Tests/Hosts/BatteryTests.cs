/*
 * Checks how battery state is read from a folder laid out like the power supply folder of Linux.
 * Supply writes one subfolder per device into a temporary root, which is handed to
 * Device.ReadBattery in place of the system's own.
 */
namespace Motor.Tests;

public sealed class BatteryTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("power-supply").FullName;

    public void Dispose() => TemporaryFolder.Remove(_root);

    private void Supply(string name, params (string File, string Text)[] files)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_root, name)).FullName;
        // The line break is part of the test: the reader has to trim it before it parses a number
        // or compares a name.
        foreach (var (file, text) in files)
            File.WriteAllText(Path.Combine(folder, file), text + "\n");
    }

    /// <summary>
    /// The capacity is a percentage, so "57" gives 0.57. An empty capacity gives -1 and a status
    /// that is not known gives "Unknown", without an exception.
    /// </summary>
    [Theory]
    [InlineData("57", "Discharging", 0.57f, "Discharging")]
    [InlineData("100", "Full", 1f, "Full")]
    [InlineData("80", "Not charging", 0.8f, "NotCharging")]
    [InlineData("12", "Charging", 0.12f, "Charging")]
    [InlineData("", "Something new", -1f, "Unknown")]
    public void The_first_battery_is_read_and_a_mains_supply_beside_it_is_passed_over(
        string capacity,
        string status,
        float level,
        string reported
    )
    {
        Supply("AC", ("type", "Mains"), ("online", "1"));
        Supply("BAT0", ("type", "Battery"), ("capacity", capacity), ("status", status));

        Assert.Equal((level, reported), Device.ReadBattery(_root));
    }

    [Fact]
    public void A_machine_without_a_battery_or_without_the_folder_reports_it_unknown()
    {
        Supply("AC", ("type", "Mains"));

        Assert.Equal((-1f, "Unknown"), Device.ReadBattery(_root));
        Assert.Equal((-1f, "Unknown"), Device.ReadBattery(Path.Combine(_root, "missing")));
    }
}
