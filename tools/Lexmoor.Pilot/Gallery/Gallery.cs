/*
 * Run collects the exhibits, lets the host run through start-up, then has Show stage them one at a
 * time, and ends with the contact sheets and a report. Show gathers faults as text and does not
 * stop the run at a broken exhibit. SavePicture also adds a thumbnail to a shared list, which
 * SaveContactSheets reads, so the sheets have to come last.
 */
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>Shows every exhibit in turn over the running game, inspects it and, given a folder, takes its picture.</summary>
internal sealed class Gallery(Flight flight, string? folder, float? pixelsPerUnit, int? seed)
{
    private const double StartUpSeconds = 10;
    private const double SettleSeconds = 0.6;

    private readonly List<(string Name, Sprite Picture)> _thumbnails = [];

    /// <summary>Shows the exhibits whose name holds one of the filters, or all; false if any has a fault.</summary>
    public bool Run(IReadOnlyList<string> filters)
    {
        var exhibits = AllExhibits()
            .Where(exhibit =>
                filters.Count == 0
                || filters.Any(filter => exhibit.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            )
            .ToList();
        flight.Host.Run(StartUpSeconds);

        // ToList makes the shows happen here. Left lazy, they would run only after the contact
        // sheets, which would then find no thumbnails.
        var faults = exhibits.SelectMany(exhibit => Show(exhibit).Select(fault => $"{exhibit.Name}: {fault}")).ToList();
        SaveContactSheets();
        faults.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{exhibits.Count} exhibits, {faults.Count} faults");
        // A filter that matches nothing counts as failure, so a mistyped name cannot pass.
        return exhibits.Count > 0 && faults.Count == 0;
    }

    /// <summary>The features' exhibits, and an unfilled one for each layer that they leave out.</summary>
    private static IEnumerable<Exhibit> AllExhibits()
    {
        // A set needs a constructor without parameters to be created here. Sorting by type name
        // keeps the order steady.
        var exhibits = typeof(Gallery)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IExhibitSet)))
            .OrderBy(type => type.Name)
            .SelectMany(type => ((IExhibitSet)Activator.CreateInstance(type)!).Exhibits)
            .ToList();
        var leftOut = LayerCatalog
            .All.Select(layer => layer.Id)
            .Distinct()
            .Where(id => exhibits.All(exhibit => exhibit.LayerId != id));
        return [.. exhibits, .. leftOut.Select(id => Exhibit.Layer<Component>(id))];
    }

    private List<string> Show(Exhibit exhibit)
    {
        List<string> faults = [];
        // Each exhibit throws its own dice, so that its picture is the same whichever exhibits were shown before it.
        Dice.Reset(seed);
        if (exhibit.ExpectedError is { } expected)
            flight.Errors.Allow(expected);
        var stage = Stage.Persistent.AddChild(Kit.Backdrop(Art.DefaultBackdrop).Named("Gallery"));
        try
        {
            var showing = exhibit.Show(stage);
            Finish(showing.Enter, "its entrance never ends");
            flight.Wait(SettleSeconds);
            faults.AddRange(Inspector.FindFaults(showing.Root));
            faults.AddRange(FrameCheck.FindFaults().Where(fault => !flight.Watch.IsAllowed(fault)));
            // Taken after the entrance and the settling time but before the exit, so the picture
            // shows the view at rest.
            SavePicture(exhibit.Name);
            Finish(showing.Leave, "its exit never ends");
        }
        catch (Exception error)
        {
            // The pilot's own errors explain themselves by message; others keep their type and
            // stack trace.
            faults.Add(error is PilotException ? error.Message : error.ToString());
        }
        // Stands after the catch, so a failed exhibit is also cleared away before the next one.
        stage.DestroyNow();
        return faults;
    }

    private void Finish(Func<Task>? animation, string complaint)
    {
        var task = animation?.Invoke() ?? Task.CompletedTask;
        flight.WaitUntil(() => task.IsCompleted, () => complaint);
        // The task is complete by now, so this does not block; it rethrows the animation's own
        // error for Show to record.
        task.GetAwaiter().GetResult();
    }

    private void SavePicture(string name)
    {
        if (folder is null)
            return;
        flight.Host.SavePicture(Path.Combine(folder, $"{name}.png"), pixelsPerUnit);
        _thumbnails.Add((name, Renderer.Capture(ContactSheet.ThumbnailPixelsPerUnit)));
    }

    private void SaveContactSheets()
    {
        // Without a folder no thumbnails were added, so the loop does not run and folder is not
        // null inside it. The index starts at 0, so the first sheet is _sheet-01.
        foreach (var (index, pictures) in _thumbnails.Chunk(ContactSheet.Capacity).Index())
        {
            var sheet = Stage.Persistent.AddChild(ContactSheet.Build(pictures));
            flight.Host.Step();
            flight.Host.SavePicture(Path.Combine(folder!, $"_sheet-{index + 1:00}.png"), ContactSheet.PixelsPerUnit);
            sheet.DestroyNow();
        }
    }
}
