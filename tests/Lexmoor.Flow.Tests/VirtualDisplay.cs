/*
 * Starts Xvfb for as long as the object lives and gives its display name to the processes that
 * should draw there. Check IsAvailable first, since starting the server throws where Xvfb is not
 * installed.
 */
using System.Diagnostics;

namespace Lexmoor.Flow.Tests;

/// <summary>An X server of our own, with no screen behind it.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server = Process.Start(
        new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1050x24", "-noreset"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }
    )!;

    /// <summary>
    /// With -displayfd 1, Xvfb picks a free display number and prints it once it is ready, so this
    /// read also waits for the start. A printed 5 gives the name :5.
    /// </summary>
    public VirtualDisplay() => Name = $":{_server.StandardOutput.ReadLine()}";

    /// <summary>Whether Xvfb and xdotool are installed.</summary>
    public static bool IsAvailable { get; } = IsOnPath("Xvfb") && IsOnPath("xdotool");

    public string Name { get; }

    public void Dispose()
    {
        _server.Kill();
        _server.Dispose();
    }

    private static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
