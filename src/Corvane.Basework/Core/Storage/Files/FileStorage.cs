using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Motor;

namespace Corvane.Basework;

/// <summary>Keeps a hash beside every file. A file without one is a write that was cut off, and counts as absent.</summary>
/// <remarks>There is no lock: callers that use the asynchronous operations put the work on one name in a task queue.</remarks>
public sealed class FileStorage(string directoryPath, IFileOperations? fileOps = null) : IFileStorage
{
    private const string DefaultStorageNamespace = "_defaultnamespace_";
    private const string HashExtension = ".__hashv2__";
    private const string LegacyHashExtension = ".__hash__";

    private readonly IFileOperations _fileOps = fileOps ?? new FileOperations();

    public FileStorage(string? storageNamespace, string directoryPath)
        : this(GetNamespaceDirectoryPath(directoryPath, storageNamespace)) { }

    public string FullPath { get; } = directoryPath;
    public string Name => Path.GetFileName(FullPath);

    public static string GetDataPath(string subDirName) =>
        Path.Combine(Folders.Persistent, "basework", "filestorage", subDirName);

    /// <summary>A new folder at every call.</summary>
    public static string GetTempCachePath(string subDirName) =>
        Path.Combine(Folders.Cache, "baseworktmp", "filestorage", Path.GetRandomFileName(), subDirName);

    public static string GetNamespaceOrDefault(string? storageNamespace) =>
        string.IsNullOrWhiteSpace(storageNamespace) ? DefaultStorageNamespace : storageNamespace;

    public static string GetNamespaceDirectoryPath(string basePath, string? storageNamespace) =>
        Path.Combine(basePath, EscapeName(GetNamespaceOrDefault(storageNamespace)));

    /// <summary>Makes text from outside, such as a player id, safe as one component of a path. Ordinary names stay as they are.</summary>
    public static string EscapeName(string name)
    {
        var escaped = Uri.EscapeDataString(name);
        // Covers "." and "..", and Windows, which drops the dots at the end of a name.
        return escaped.EndsWith('.') ? escaped[..^1] + "%2E" : escaped;
    }

    public static string CalcHash(string value) => Convert.ToBase64String(MD5.HashData(Encoding.UTF8.GetBytes(value)));

    public void WriteAllText(string fileName, string value) => WriteText(fileName, value, CancellationToken.None);

    /// <remarks>A cancellation that comes while the file is being written removes what was written of it, and ends the
    /// task as cancelled.</remarks>
    public Task WriteAllTextAsync(string fileName, string value, CancellationToken cancellationToken = default) =>
        Background.Run(() => WriteText(fileName, value, cancellationToken), cancellationToken);

    /// <inheritdoc cref="WriteAllTextAsync"/>
    public Task WriteAllUtf8Async(string fileName, byte[] utf8, CancellationToken cancellationToken = default) =>
        Background.Run(
            () =>
                Write(
                    fileName,
                    utf8,
                    static (files, path, bytes) => files.WriteAllBytes(path, bytes),
                    CalcHash,
                    cancellationToken
                ),
            cancellationToken
        );

    private void WriteText(string fileName, string value, CancellationToken cancellationToken) =>
        Write(
            fileName,
            value,
            static (files, path, text) => files.WriteAllText(path, text),
            CalcHash,
            cancellationToken
        );

    // Static steps, so that a write makes no closures. The writes themselves cannot be interrupted, so a cancellation is
    // taken up before each of them.
    private void Write<T>(
        string fileName,
        T content,
        Action<IFileOperations, string, T> write,
        Func<T, string> hash,
        CancellationToken cancellationToken
    )
    {
        _fileOps.CreateDirectory(FullPath);
        try
        {
            DeleteFile(fileName);
            cancellationToken.ThrowIfCancellationRequested();
            write(_fileOps, PathOf(fileName), content);
            cancellationToken.ThrowIfCancellationRequested();
            _fileOps.WriteAllText(PathOf(fileName) + HashExtension, hash(content));
        }
        catch
        {
            TryDeleteFile(fileName);
            throw;
        }
    }

    // The same hash as that of the text that these bytes encode.
    private static string CalcHash(byte[] utf8) => Convert.ToBase64String(MD5.HashData(utf8));

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? ReadAllText(string fileName, string? defaultValue = null)
    {
        if (!FileExists(fileName))
            return defaultValue;
        var path = PathOf(fileName);
        var text = _fileOps.ReadAllText(path);
        if (_fileOps.Exists(path + LegacyHashExtension))
        {
            _fileOps.WriteAllText(path + HashExtension, CalcHash(text));
            _fileOps.Delete(path + LegacyHashExtension);
        }
        else if (_fileOps.ReadAllText(path + HashExtension) != CalcHash(text))
        {
            TryDeleteFile(fileName);
            throw new FileLoadException(
                $"the file data is corrupt, the hash does not match .. deleting {fileName} from storage"
            );
        }
        return text;
    }

    public Task<string?> ReadAllTextAsync(
        string fileName,
        string? defaultValue = null,
        CancellationToken cancellationToken = default
    ) => Background.Run(() => ReadAllText(fileName, defaultValue), cancellationToken);

    public bool FileExists(string fileName)
    {
        var parts = ExistingPartsOf(fileName);
        if (parts.Count > 1 && parts[0] == PathOf(fileName))
            return true;
        if (parts.Count > 0)
            TryDeleteFile(fileName);
        return false;
    }

    public IReadOnlyList<string> GetFiles()
    {
        var entries = _fileOps.DirectoryExists(FullPath)
            ? _fileOps.GetFiles(FullPath).Select(path => Path.GetFileName(path)).ToHashSet()
            : [];
        List<string> names = [];
        foreach (
            var name in entries
                .Where(name => Path.GetExtension(name) is not (HashExtension or LegacyHashExtension))
                .Order(StringComparer.Ordinal)
        )
        {
            if (entries.Contains(name + HashExtension) || entries.Contains(name + LegacyHashExtension))
                names.Add(name);
            else
                TryDeleteFile(name);
        }
        return names;
    }

    public long GetFileLength(string fileName) => _fileOps.GetFileLength(PathOf(fileName));

    public void DeleteFile(string fileName) => ExistingPartsOf(fileName).ForEach(_fileOps.Delete);

    public void DeleteFiles(IEnumerable<string> fileNames)
    {
        foreach (var name in fileNames)
            DeleteFile(name);
    }

    public void DeleteAllFiles() => DeleteFiles(GetFiles());

    public void DeleteAllFilesAndSubDirectories()
    {
        if (_fileOps.DirectoryExists(FullPath))
            _fileOps.DeleteDirectory(FullPath, recursive: true);
    }

    public void DeleteAllSubDirectories()
    {
        foreach (var directory in GetSubDirectories())
            directory.DeleteAllFilesAndSubDirectories();
    }

    public void DeleteSubDirectory(string name) => GetSubDirectory(name).DeleteAllFilesAndSubDirectories();

    public IFileStorage GetSubDirectory(string name) => new FileStorage(PathOf(name), _fileOps);

    public IReadOnlyList<IFileStorage> GetSubDirectories() =>
        _fileOps.DirectoryExists(FullPath)
            ?
            [
                .. _fileOps
                    .GetDirectories(FullPath)
                    .Order(StringComparer.Ordinal)
                    .Select(path => new FileStorage(path, _fileOps)),
            ]
            : [];

    public bool TryRenameChildDirectory(
        string currentName,
        string newName,
        [NotNullWhen(true)] out IFileStorage? renamedDirectory
    )
    {
        if (currentName.Equals(newName, StringComparison.OrdinalIgnoreCase))
        {
            renamedDirectory = GetSubDirectory(currentName);
            return true;
        }
        var problem = Move(currentName, PathOf(currentName), PathOf(newName));
        if (problem is not null)
            CoreLog.LogWarning(problem);
        renamedDirectory = problem is null ? GetSubDirectory(newName) : null;
        return problem is null;
    }

    private string? Move(string currentName, string from, string to)
    {
        try
        {
            if (!_fileOps.DirectoryExists(from))
                return $"Cannot rename child directory '{currentName}' - it does not exist at path: {from}";
            if (_fileOps.DirectoryExists(to))
                return "Attempted to rename child directory to existing path: " + to;
            _fileOps.MoveDirectory(from, to);
            return null;
        }
        catch (Exception error)
        {
            return $"Failed to rename child directory '{from}' to '{to}': {error.Message}";
        }
    }

    private void TryDeleteFile(string fileName)
    {
        try
        {
            DeleteFile(fileName);
        }
        catch (Exception error)
        {
            CoreLog.LogWarning($"tried deleting file but failed: {fileName}, {error.Message}");
        }
    }

    private List<string> ExistingPartsOf(string fileName)
    {
        var path = PathOf(fileName);
        return [.. new[] { path, path + HashExtension, path + LegacyHashExtension }.Where(_fileOps.Exists)];
    }

    private string PathOf(string name) => Path.Combine(FullPath, name);
}
