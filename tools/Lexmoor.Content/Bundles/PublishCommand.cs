using Lexmoor.Services;
using Motor;

namespace Lexmoor.Content;

/// <summary>The "publish" command: hands bundles to a backend, and writes the manifest of a game that downloads them.</summary>
public static class PublishCommand
{
    public static int Run(string[] args)
    {
        var shipped = ManifestCommand.Build();
        if (args is not [var backendFolder, var manifestPath, _, ..])
            return Fail("Name the backend's data folder, the manifest to write and at least one bundle.");
        if (args[2..].Except(shipped.Bundles.Select(bundle => bundle.Name)).FirstOrDefault() is { } unknown)
            return Fail($"There is no bundle \"{unknown}\".");

        File.WriteAllText(manifestPath, Publish(shipped, args[2..], backendFolder).ToText());
        return 0;
    }

    /// <summary>Packs the named bundles into a backend's data folder; in the manifest returned they are remote.</summary>
    public static BundleManifest Publish(
        BundleManifest manifest,
        IReadOnlyCollection<string> names,
        string backendFolder
    ) =>
        new([
            .. manifest.Bundles.Select(bundle => names.Contains(bundle.Name) ? Publish(bundle, backendFolder) : bundle),
        ]);

    private static BundleEntry Publish(BundleEntry bundle, string backendFolder)
    {
        var archive = BundleArchive.Pack(bundle.Files.Select(file => Repository.Content(bundle.Location, file)));
        var hash = BundleArchive.Hash(archive);
        AtomicFile.Write(Path.Combine(backendFolder, "bundles", hash), archive);
        return bundle with { Location = $"{{{ServerSettings.AddressKey}}}/bundles/{hash}", Hash = hash };
    }

    private static int Fail(string problem)
    {
        Console.Error.WriteLine(problem);
        return 2;
    }
}
