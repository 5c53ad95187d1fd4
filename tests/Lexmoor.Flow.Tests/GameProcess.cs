/*
 * Starts a built dll under dotnet with its standard streams redirected, and drives it through
 * them. A caller either talks to a live process, command by command, and then finishes it, or has
 * a pilot run a whole script in one call. Finishing closes the input, so no command can follow it.
 */
using System.Diagnostics;
using Lexmoor.Pilot;

namespace Lexmoor.Flow.Tests;

/// <summary>The pilot or the game, running as a process of its own.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan TimeLimit = TimeSpan.FromMinutes(5);
    /// <summary>
    /// Only PilotAsync takes a slot; a process made with the constructor runs beside these
    /// uncounted.
    /// </summary>
    private static readonly SemaphoreSlim Slots = new(Environment.ProcessorCount);

    private readonly Process _process;

    public GameProcess(string program, IEnumerable<string> arguments, string? display = null)
    {
        var dll = Path.Combine(OutputFolder(program), $"Lexmoor.{program}.dll");
        var start = new ProcessStartInfo("dotnet", [dll, .. arguments])
        {
            WorkingDirectory = Repository,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // With no display given, the child gets no DISPLAY even if this process has one.
        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_VIDEO_DRIVER"] = OperatingSystem.IsLinux() ? "x11" : null;
        _process = Process.Start(start)!;
    }

    public int Id => _process.Id;

    public static string Repository => BuildFolders.Repository;

    private static string OutputFolder(string program) =>
        BuildFolders.Of(program == "Pilot" ? $"tools/Lexmoor.{program}" : $"src/Lexmoor.{program}");

    /// <summary>Runs the pilot to its end, as soon as a core is free.</summary>
    public static async Task<Outcome> PilotAsync(string[] arguments, string input = "", string? display = null)
    {
        await Slots.WaitAsync();
        try
        {
            using var pilot = new GameProcess("Pilot", arguments, display);
            return await pilot.FinishAsync(input);
        }
        finally
        {
            Slots.Release();
        }
    }

    /// <summary>Sends a command that prints one line, and waits for that line.</summary>
    public async Task<string?> AskAsync(string command)
    {
        await _process.StandardInput.WriteLineAsync(command);
        // Null means that the output ended, as it does when the process exits before answering.
        return await _process.StandardOutput.ReadLineAsync().WaitAsync(TimeLimit);
    }

    /// <summary>Sends a command without waiting for it.</summary>
    public Task TellAsync(string command) => _process.StandardInput.WriteLineAsync(command);

    public async Task<Outcome> FinishAsync(string input = "")
    {
        // Reading starts before the input is written, since a child blocked on a full output pipe
        // would stop taking input. The result is all of stdout followed by all of stderr, not
        // interleaved.
        var output = Task.WhenAll(_process.StandardOutput.ReadToEndAsync(), _process.StandardError.ReadToEndAsync());
        await _process.StandardInput.WriteAsync(input);
        _process.StandardInput.Close();
        await _process.WaitForExitAsync().WaitAsync(TimeLimit);
        return new Outcome(_process.ExitCode, string.Concat(await output));
    }

    public void Dispose()
    {
        // Killing does nothing to a process that has ended, so this serves finished and running
        // ones alike. The wait lets the caller delete or reuse the data folder next.
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
