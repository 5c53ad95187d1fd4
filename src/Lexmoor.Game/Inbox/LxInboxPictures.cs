namespace LexmoorSolitaire;

/// <summary>Pictures of news and messages, from the content cache or downloaded into it.</summary>
public static class LxInboxPictures
{
    public static async Task<Sprite?> LoadAsync(string url)
    {
        var storage = LxApp.Instance.StorageManager;
        if (!storage.DoesContentFileExist(url) && !await storage.DownloadContentFile(url))
            return null;
        return await storage.ReadContentFile(url) is { Length: > 0 } bytes ? Decode(bytes, url) : null;
    }

    /// <summary>The server draws its pictures as vector art, as the game does; others may send raster images.</summary>
    public static Sprite? Decode(byte[] bytes, string name)
    {
        var head = System.Text.Encoding.UTF8.GetString(bytes, 0, Math.Min(bytes.Length, 256)).TrimStart();
        return head.StartsWith("<svg", StringComparison.Ordinal) || head.StartsWith("<?xml", StringComparison.Ordinal)
            ? Sprite.FromSvg(System.Text.Encoding.UTF8.GetString(bytes), name)
            : Sprite.Decode(bytes, name);
    }
}
