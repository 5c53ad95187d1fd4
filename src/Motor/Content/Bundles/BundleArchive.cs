using System.IO.Compression;
using System.Security.Cryptography;

namespace Motor;

/// <summary>The form in which a bundle travels: a zip of its files, known by its SHA-256.</summary>
public static class BundleArchive
{
    // A fixed date makes the same files give the same hash, which spares players a download.
    private static readonly DateTimeOffset EntryDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Pack(IEnumerable<string> paths)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var path in paths)
            {
                var entry = archive.CreateEntry(Path.GetFileName(path));
                entry.LastWriteTime = EntryDate;
                using var stream = entry.Open();
                stream.Write(File.ReadAllBytes(path));
            }
        }
        return bytes.ToArray();
    }

    public static string Hash(ReadOnlySpan<byte> archive) => Convert.ToHexStringLower(SHA256.HashData(archive));

    public static string ReadText(string archivePath, string fileName)
    {
        using var archive = ZipFile.OpenRead(archivePath);
        var entry =
            archive.GetEntry(fileName) ?? throw new FileNotFoundException($"The bundle has no file '{fileName}'.");
        using var reader = new StreamReader(entry.Open());
        return reader.ReadToEnd();
    }
}
