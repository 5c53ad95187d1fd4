using System.Diagnostics;
using System.Text.Json.Nodes;
using Lexmoor.Pilot;

namespace Lexmoor.Benchmarks;

/// <summary>
/// Runs this program or the pilot, each from its own build folder, under Xvfb if there is no display, and reads its
/// figures. The pilot's folder holds only what the game ships with, which is what its memory is measured with.
/// </summary>
internal static class MeasuredProcess
{
    internal static bool HasDisplay =>
        !OperatingSystem.IsLinux()
        || new[] { "DISPLAY", "WAYLAND_DISPLAY" }.Any(name =>
            Environment.GetEnvironmentVariable(name) is { Length: > 0 }
        );

    /// <summary>The JSON lines that the program printed.</summary>
    public static List<JsonNode> Run(string assembly, params string[] arguments)
    {
        string[] display = HasDisplay ? [] : ["xvfb-run", "-a", "-s", "-screen 0 1280x1050x24"];
        string[] command = [.. display, "dotnet", Path.Combine(FolderOf(assembly), $"{assembly}.dll"), .. arguments];
        using var process =
            Process.Start(new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true })
            ?? throw new InvalidOperationException($"{command[0]} did not start.");
        var lines = process.StandardOutput.ReadToEnd().Split('\n');
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{assembly} failed:\n{string.Join('\n', lines)}");
        return [.. lines.Where(line => line.StartsWith('{')).Select(line => JsonNode.Parse(line)).OfType<JsonNode>()];
    }

    private static string FolderOf(string assembly) =>
        assembly == "Lexmoor.Pilot" ? BuildFolders.Of("tools/Lexmoor.Pilot") : AppContext.BaseDirectory;
}
