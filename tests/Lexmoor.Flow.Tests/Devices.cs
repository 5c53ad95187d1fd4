namespace Lexmoor.Flow.Tests;

/// <summary>Lets several devices take turns in one data folder, so that they share its backend and its clock.</summary>
internal sealed class Devices(string dataFolder)
{
    private const string PlayerFolder = "player";

    private static readonly string[] Belongings = [PlayerFolder, "device-id"];

    private string _current = "first";

    public void SwitchTo(string name)
    {
        foreach (var entry in Belongings)
        {
            Move(entry, $"{entry}.{_current}");
            Move($"{entry}.{name}", entry);
        }
        _current = name;
    }

    public void Reinstall() => Directory.Delete(Path.Combine(dataFolder, PlayerFolder), recursive: true);

    // Directory.Move takes files too.
    private void Move(string from, string to)
    {
        if (Path.Exists(Path.Combine(dataFolder, from)))
            Directory.Move(Path.Combine(dataFolder, from), Path.Combine(dataFolder, to));
    }
}
