using System.Text.RegularExpressions;

namespace Lexmoor.Flow.Tests;

/// <summary>
/// A file in the Scripts folder. Comment lines steer its run: "#options ..." gives the pilot's options,
/// "#restart" ends the process and starts another on the same data folder, and "#window" has it run in a real window too.
/// Before a process starts, "#device NAME" moves to another device with the same server, and "#reinstall" wipes the device.
/// </summary>
internal sealed partial class FlowScript(string name)
{
    private const string Extension = ".pilot";

    private static readonly string Folder = Path.Combine(
        GameProcess.Repository,
        "tests",
        "Lexmoor.Flow.Tests",
        "Scripts"
    );

    /// <summary>The faults of the screen that are known and not yet mended, which fail no script meanwhile.</summary>
    public static readonly string KnownFaults = Path.Combine(Folder, "known-faults.txt");

    private readonly string _text = File.ReadAllText(Path.Combine(Folder, name + Extension));

    /// <summary>All scripts, or those whose names contain the environment variable FLOW, or any of its parts
    /// between commas.</summary>
    public static IEnumerable<string> Names =>
        Directory
            .EnumerateFiles(Folder, "*" + Extension, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Folder, path)[..^Extension.Length].Replace('\\', '/'))
            .Where(name => Wanted.Any(part => name.Contains(part, StringComparison.Ordinal)))
            .Order();

    private static string[] Wanted =>
        (Environment.GetEnvironmentVariable("FLOW") ?? "").Split(',') is var parts && parts.Any(p => p.Length > 0)
            ? [.. parts.Where(part => part.Length > 0)]
            : [""];

    public bool WantsWindow => _text.Split('\n').Contains("#window");

    [GeneratedRegex("^#restart$", RegexOptions.Multiline)]
    private static partial Regex Restart { get; }

    [GeneratedRegex("^#options (.*)$", RegexOptions.Multiline)]
    private static partial Regex Options { get; }

    [GeneratedRegex("^#device (.*)$", RegexOptions.Multiline)]
    private static partial Regex Device { get; }

    public async Task<Outcome> RunAsync(VirtualDisplay? display = null)
    {
        using var scratch = new ScratchFolder();
        using var database = new FlowDatabase();
        var file = Path.Combine(scratch.Path, name.Replace('/', '-') + Extension);
        var data = Path.Combine(scratch.Path, "data");
        string[] window = display is null ? [] : ["--xdotool"];
        var (outcome, linesBefore) = (new Outcome(0, ""), 0);
        var devices = new Devices(data);
        foreach (var session in Restart.Split(_text).TakeWhile(_ => outcome.ExitCode == 0))
        {
            // Blank lines in front keep a failure's line number that of the file.
            await File.WriteAllTextAsync(file, new string('\n', linesBefore) + session);
            linesBefore += session.Count('\n');
            if (Device.Match(session) is { Success: true } device)
                devices.SwitchTo(device.Groups[1].Value);
            if (session.Split('\n').Contains("#reinstall"))
                devices.Reinstall();
            var options = Options.Match(session).Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            outcome = await GameProcess.PilotAsync(
                ["--data", data, "--known-faults", KnownFaults, .. database.Options, .. options, .. window, file],
                display: display?.Name
            );
        }
        return outcome;
    }
}
