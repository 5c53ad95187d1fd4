using System.Text;

namespace Vantorra;

/// <summary>Reads and writes typed files. Text is UTF-8; writes replace the file in place and are not atomic.</summary>
public static class VtFileUtil
{
    // No byte-order mark, and an unpaired surrogate is replaced rather than refused.
    private static readonly UTF8Encoding Utf8 = new(false);

    public static bool Exists(VtFile file)
    {
        ThrowIfExistsUnsupported(file.Root);
        return File.Exists(file.Path.ResolvedPath);
    }

    public static string LoadText(VtFile file) =>
        file.Root == VtPathRoot.Resources
            ? LoadResourceText(file) ?? throw new FileNotFoundException($"No resource is named \"{file}\".")
            : File.ReadAllText(file.ToString());

    /// <summary>A packaged file is read whatever the token says; every other read ends with a cancellation error once it is cancelled.</summary>
    public static async Task<string> LoadTextAsync(VtFile file, CancellationToken ct = default)
    {
        var text = await Background.Run(() => LoadText(file));
        if (file.Root != VtPathRoot.StreamingAssets)
            ct.ThrowIfCancellationRequested();
        return text;
    }

    public static byte[] LoadBytes(VtFile file) =>
        file.Root == VtPathRoot.Resources ? Utf8.GetBytes(LoadText(file)) : File.ReadAllBytes(file.ToString());

    public static Task<byte[]> LoadBytesAsync(VtFile file) => Background.Run(() => LoadBytes(file));

    /// <summary>The resource of that name, or null when there is none.</summary>
    public static T? LoadAsset<T>(VtFile file)
        where T : class =>
        file.Root == VtPathRoot.Resources
            ? Resources.Load<T>(file.ToString())
            : throw new NotSupportedException("Motor assets must be in Resources to be loaded.");

    public static void WriteText(string? text, VtFile toFile, bool ensureFoldersExist = true) =>
        WriteBytes(Utf8.GetBytes(text ?? ""), toFile, ensureFoldersExist);

    public static async Task WriteTextAsync(
        string text,
        VtFile toFile,
        bool ensureFoldersExist = true,
        CancellationToken ct = default
    )
    {
        ArgumentNullException.ThrowIfNull(text);
        await Background.Run(() =>
        {
            ct.ThrowIfCancellationRequested();
            WriteText(text, toFile, ensureFoldersExist);
        });
    }

    public static Task WriteBytesAsync(byte[] bytes, VtFile toFile, bool ensureFoldersExist = true) =>
        Background.Run(() => WriteBytes(bytes, toFile, ensureFoldersExist));

    /// <summary>The target's folders are made first, so they are there even when the source cannot be read.</summary>
    public static Task CopyToAsync(VtFile from, VtFile to, bool ensureFoldersExist = true) =>
        Background.Run(() =>
        {
            if (ensureFoldersExist)
                to.CreateFolders();
            WriteBytes(LoadBytes(from), to, ensureFoldersExist: false);
        });

    /// <summary>Returns whether there was a file to delete.</summary>
    public static bool Delete(VtFile file)
    {
        if (!Exists(file))
            return false;
        File.Delete(file.ToString());
        return true;
    }

    internal static string? LoadResourceText(VtFile file) => Resources.LoadText(file.ToString());

    internal static void ThrowIfExistsUnsupported(VtPathRoot root)
    {
        if (root == VtPathRoot.Resources)
            throw new NotSupportedException("Exists is not supported for Resources.");
    }

    private static void WriteBytes(byte[] bytes, VtFile toFile, bool ensureFoldersExist)
    {
        if (ensureFoldersExist)
            toFile.CreateFolders();
        File.WriteAllBytes(toFile.ToString(), bytes);
    }
}
