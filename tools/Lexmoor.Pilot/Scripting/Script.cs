using Lexmoor.Desktop;

namespace Lexmoor.Pilot;

/// <summary>A list of commands, one to a line. Blank lines and lines that start with # are skipped.</summary>
internal sealed class Script(string name, TextReader lines) : IDisposable
{
    public static Script Open(string path) =>
        path == "-" ? new Script("input", Console.In)
        : File.Exists(path) ? new Script(path, File.OpenText(path))
        : throw LaunchException.BadArgument($"There is no script {path}.");

    /// <summary>Runs every line, then closes the game. On a failure it names the line, saves a picture and stops.</summary>
    public bool Run(Flight flight)
    {
        var (number, command) = (0, "start");
        flight.Watch.PictureFolder = Path.GetFullPath(
            Path.Combine("out", "pilot", $"{Path.GetFileNameWithoutExtension(name)}-frames")
        );
        try
        {
            while (!Application.IsQuitRequested && ReadLine(flight) is { } line)
            {
                number++;
                if (line.Trim() is [not '#', ..] trimmed)
                {
                    flight.Watch.Line = $"{name}:{number}: {trimmed}";
                    CommandTable.Run(flight, command = trimmed);
                }
            }
            if (Application.IsQuitRequested && command != "quit" && HasMoreCommands())
                throw new PilotException("the game has quit");
            flight.Errors.Check();
            flight.Land();
            // A task that failed with nobody waiting for it is only reported when it is collected.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            flight.Errors.Check();
            return ReportFaultsSeen(flight);
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"{name}:{number}: {command}: {(error is PilotException ? error.Message : error)}");
            if (Runtime.IsRunning)
                SavePicture(flight, number);
            // What the game did just before tells most about a failure seen only on another machine.
            Console.Error.WriteLine("The game's last lines of log:");
            foreach (var line in flight.Errors.Recent)
                Console.Error.WriteLine("  " + line);
            ReportFaultsSeen(flight);
            return false;
        }
    }

    public void Dispose() => lines.Dispose();

    private static bool ReportFaultsSeen(Flight flight)
    {
        foreach (var fault in flight.Watch.Found)
            Console.Error.WriteLine(fault);
        if (flight.Watch.Found.Count > 0)
            Console.Error.WriteLine($"The screens with these faults are saved in {flight.Watch.PictureFolder}");
        return flight.Watch.Found.Count == 0 || !flight.Watch.Fails;
    }

    private bool HasMoreCommands() =>
        lines.ReadToEnd().Split('\n').Any(line => line.Trim() is [not '#', ..] and not "quit");

    // A window must stay alive while somebody types the next command.
    private string? ReadLine(Flight flight)
    {
        if (flight.Host.IsHeadless || lines is StreamReader)
            return lines.ReadLine();
        var line = Task.Run(lines.ReadLine);
        return flight.Host.RunUntil(() => line.IsCompleted, double.PositiveInfinity) ? line.Result : "quit";
    }

    private void SavePicture(Flight flight, int lineNumber)
    {
        var path = Path.GetFullPath(
            Path.Combine("out", "pilot", $"{Path.GetFileNameWithoutExtension(name)}-{lineNumber}.png")
        );
        flight.Host.SavePicture(path);
        Console.Error.WriteLine($"The screen is saved as {path}");
    }
}
