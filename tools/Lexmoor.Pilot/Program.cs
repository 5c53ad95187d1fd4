using Lexmoor.Desktop;

namespace Lexmoor.Pilot;

internal static class Program
{
    private static int Main(string[] args)
    {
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
        using var flight = new Flight(options);
        return new Gallery(flight, options.GalleryFolder, options.GalleryScale).Run(options.GalleryFilters) ? 0 : 1;
    }

    private static int Fly(PilotOptions options)
    {
        using var script = Script.Open(options.Script);
        using var flight = new Flight(options);
        return script.Run(flight) ? 0 : 1;
    }
}
