namespace Motor;

/// <summary>The downloaded bundles on this device, a folder for each name and in it one for each hash.</summary>
public sealed class BundleCache(string folder)
{
    /// <summary>Lies beside a bundle while it is being written.</summary>
    public const string LockFileName = "__lock";

    private const string DataFileName = "__data";

    public string Folder => folder;

    /// <summary>False while the cache's folder cannot be made.</summary>
    public bool IsReady
    {
        get
        {
            try
            {
                return Directory.CreateDirectory(folder).Exists;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }

    public bool Contains(BundleVersion version) => File.Exists(ArchivePath(version));

    public bool IsLocked(BundleVersion version) => File.Exists(Path.Combine(FolderOf(version), LockFileName));

    public string ArchivePath(BundleVersion version) => Path.Combine(FolderOf(version), DataFileName);

    /// <summary>Keeps an archive, provided that it is the whole of that version.</summary>
    public void Store(BundleVersion version, byte[] archive)
    {
        if (BundleArchive.Hash(archive) != version.Hash)
            throw new InvalidDataException($"The download of bundle '{version.Name}' is damaged.");

        var lockFile = Path.Combine(Directory.CreateDirectory(FolderOf(version)).FullName, LockFileName);
        using (File.Create(lockFile, bufferSize: 1, FileOptions.DeleteOnClose))
            AtomicFile.Write(ArchivePath(version), archive);
    }

    public void RemoveAllVersions(string name) => Delete(Path.Combine(folder, Plain(name)));

    /// <summary>Removes every version that is not among those given.</summary>
    public void Retain(IEnumerable<BundleVersion> versions)
    {
        var kept = versions.Select(FolderOf).ToHashSet();
        foreach (
            var stale in Directory
                .GetDirectories(folder)
                .SelectMany(Directory.GetDirectories)
                .Where(path => !kept.Contains(path))
        )
            Delete(stale);
    }

    private static void Delete(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }

    private static string Plain(string name) =>
        name is "" or "." or ".." || name.AsSpan().ContainsAny('/', '\\', ':')
            ? throw new ArgumentException($"'{name}' cannot name a folder of the bundle cache.")
            : name;

    private string FolderOf(BundleVersion version) => Path.Combine(folder, Plain(version.Name), Plain(version.Hash));
}
