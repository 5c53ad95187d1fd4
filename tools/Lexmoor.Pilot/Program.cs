/*
 * Starts the tool and picks one of three paths from the parsed options: printing help, showing the
 * gallery or running a script. The last two each build their own Flight and turn a true result
 * into exit code 0 and a false one into 1, while a LaunchException ends with the code it carries.
 */
using Lexmoor.Desktop;

namespace Lexmoor.Pilot;

internal static class Program
{
    private static int Main(string[] args)
    {
        Motor.DriverProbe.AnswerIfAsked();
        try
        {
            var options = PilotOptions.Parse(args);
            if (!options.Launch.WantsHelp)
                return options.ShowsGallery ? ShowGallery(options) : Fly(options);
            Console.WriteLine($"{PilotOptions.Help}\n\nCommands:\n{CommandTable.Help}");
            return 0;
        }
        catch (LaunchException error)
        {
            Console.Error.WriteLine(error.Message);
            return error.ExitCode;
        }
    }

    private static int ShowGallery(PilotOptions options)
    {
        // The developer pages' exhibits show what the server's development routes answer, about an experiment of the
        // operator's that a made-up run's server is given.
        if (options.UsesScratchFolder)
            WriteSampleExperiment(options.Launch.RunFolder);
        // Built only after the sample experiment is written, so that the file is in the run folder
        // by then.
        using var flight = new Flight(options.WithDeveloperTools());
        return new Gallery(flight, options.GalleryFolder, options.GalleryScale, options.Launch.Seed).Run(
            options.GalleryFilters
        )
            ? 0
            : 1;
    }

    private static void WriteSampleExperiment(string dataFolder)
    {
        // Creates missing parent folders too. The write below replaces an existing
        // experiments.json, hence the caller's check for a scratch folder.
        var folder = Directory.CreateDirectory(Path.Combine(dataFolder, "backend", "remote-config"));
        File.WriteAllText(
            Path.Combine(folder.FullName, "experiments.json"),
            """
            [{ "id": "hint_price", "name": "Price of a hint", "enrollmentPercent": 0,
               "treatmentGroups": [{ "id": "control" }, { "id": "cheaper" }] }]
            """
        );
    }

    private static int Fly(PilotOptions options)
    {
        // Opened before the flight, so a script that fails to open stops the run before a Flight
        // is built; disposal goes in reverse, flight first.
        using var script = Script.Open(options.Script);
        using var flight = new Flight(options);
        return script.Run(flight) ? 0 : 1;
    }
}
