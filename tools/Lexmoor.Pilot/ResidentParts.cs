using System.Globalization;
using System.Text.Json.Nodes;

namespace Lexmoor.Pilot;

/// <summary>
/// Splits what the process holds resident by what it is mapped from, as Linux lists it in <c>/proc/self/smaps</c>:
/// a library or assembly by its file name, and memory of no file by its kind.
/// </summary>
internal static class ResidentParts
{
    // The runtime maps its executable memory twice, once to write and once to run, through a file of no name.
    private const string DoubleMapped = "/memfd:doublemapper";

    /// <summary>The largest parts, in MB and largest first, with the managed heap's committed size beside them.</summary>
    public static JsonObject Largest(int count)
    {
        var parts = new JsonObject();
        if (!OperatingSystem.IsLinux())
            return parts;
        foreach (var (name, kilobytes) in Read().OrderByDescending(part => part.Value).Take(count))
            parts[name] = Math.Round(kilobytes / 1024.0, 1);
        parts["(managed heap committed)"] = Math.Round(GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0, 1);
        return parts;
    }

    /// <summary>Resident kilobytes by part.</summary>
    internal static Dictionary<string, long> Read(string smaps = "/proc/self/smaps")
    {
        var parts = new Dictionary<string, long>();
        var part = "";
        foreach (var line in File.ReadLines(smaps))
        {
            if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var kilobytes = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                parts[part] = parts.GetValueOrDefault(part) + kilobytes;
            }
            else if (IsMappingLine(line))
                part = NameOf(line);
        }
        return parts;
    }

    // A mapping's line starts with its address range, "7f04a0190000-7f04a0362000"; its fields start with a name.
    private static bool IsMappingLine(string line) =>
        line.Length > 0
        && char.IsAsciiHexDigit(line[0])
        && line.IndexOf('-') is > 0 and var dash
        && line.AsSpan(0, dash).ContainsAnyExcept("0123456789abcdef") is false;

    private static string NameOf(string line)
    {
        // Address, permissions, offset, device and inode come before the path, which may hold spaces.
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var path = fields.Length == 6 ? fields[5].Trim() : "";
        return path switch
        {
            "" => "(anonymous)",
            "[heap]" => "(C heap)",
            _ when path.StartsWith(DoubleMapped, StringComparison.Ordinal) => "(runtime's executable memory)",
            _ when path.StartsWith('[') => "(anonymous)",
            _ => Path.GetFileName(path),
        };
    }
}
