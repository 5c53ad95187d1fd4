using Motor;

namespace Lexmoor.Content;

/// <summary>The "manifest" command: lists the shipped bundles, by the folders that their files lie in.</summary>
public static class ManifestCommand
{
    /// <summary>Each file here is a bundle of its own, since it is wanted on its own.</summary>
    private static readonly string[] FoldersOfFiles = ["levels", "tutorials", "offers"];

    /// <summary>Each folder in here is a bundle, labelled "art/" and its name.</summary>
    private const string FolderOfArt = "art/bundles";

    public static string ManifestPath => Repository.Content(BundleManifest.FileName);

    public static int Write()
    {
        var manifest = Build();
        File.WriteAllText(ManifestPath, manifest.ToText());
        Console.WriteLine(
            $"{manifest.Bundles.Count} bundles, {manifest.Bundles.Sum(bundle => bundle.Files.Count)} assets"
        );
        return 0;
    }

    public static BundleManifest Build()
    {
        var single =
            from folder in FoldersOfFiles
            from file in Names(Directory.GetFiles(Repository.Content(folder)))
            select new BundleEntry(Path.GetFileNameWithoutExtension(file), folder, [folder], [file]);
        var art =
            from name in Names(Directory.GetDirectories(Repository.Content(FolderOfArt)))
            let folder = $"{FolderOfArt}/{name}"
            select new BundleEntry(
                name,
                folder,
                [$"art/{name}"],
                Names(Directory.GetFiles(Repository.Content(folder)))
            );
        var manifest = new BundleManifest([.. single, .. art]);
        // Throws when two files have one key.
        _ = new LocationMap(manifest);
        return manifest;
    }

    private static List<string> Names(string[] paths) =>
        [
            .. paths
                .Select(path => Path.GetFileName(path))
                .Where(name => !name.StartsWith('.') && !name.EndsWith(".md", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal),
        ];
}
