namespace LexmoorSolitaire;

/// <summary>Compares and reshapes path strings, whichever separator they use.</summary>
public static class PathExtensions
{
    private static readonly char[] Separators = ['/', '\\'];

    public static string ToUnix(this string path) => path.Replace('\\', '/');

    /// <summary>True for the folder itself and what lies in it; whole segments are matched.</summary>
    public static bool IsSubPathOf(this string path, string otherPath) =>
        WithSlash(path).StartsWith(WithSlash(otherPath), StringComparison.Ordinal);

    public static string NormalizePath(this string path) =>
        Path.GetFullPath(new Uri(path).LocalPath).TrimEnd(Separators);

    /// <summary>The part of a path below a base folder; null when it lies elsewhere.</summary>
    public static string? AbsoluteToRelative(this string absolutePath, string basePath)
    {
        var (path, root) = (absolutePath.NormalizePath(), basePath.NormalizePath());
        return path.IsSubPathOf(root) ? path[root.Length..].TrimStart(Separators) : null;
    }

    public static string SanitizePath(this string path) => path.ToUnix().TrimEnd('/').ToLowerInvariant();

    /// <summary>Cuts every extension: "a.tar.gz" gives "a".</summary>
    public static string? RemoveExtension(this string? path)
    {
        while (path?.LastIndexOf('.') is > 0 and var dot && dot > path.LastIndexOfAny(Separators))
            path = path[..dot];
        return path;
    }

    private static string WithSlash(string path) => path.ToUnix().TrimEnd('/') + '/';
}
