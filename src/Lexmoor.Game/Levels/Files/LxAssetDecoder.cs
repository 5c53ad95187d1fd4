namespace LexmoorSolitaire;

/// <summary>Turns an asset's file into the type that was asked for. Safe on any thread.</summary>
public static class LxAssetDecoder
{
    public static T Decode<T>(AssetFile file)
        where T : class =>
        (T)(
            typeof(T) == typeof(string) ? file.Text
            : typeof(T) == typeof(Sprite) ? file.ToSprite()
            : typeof(T) == typeof(SpriteAtlas) ? SpriteAtlas.FromSvg(file.Text)
            : typeof(T) == typeof(Blueprint) ? Picture(file.Key, file.ToSprite())
            : typeof(T) == typeof(LxLevelChunk) ? LxLevelChunkText.Read(file.Text)
            : typeof(T) == typeof(LxCollectionsThemeConfig)
                ? LxCollectionsThemeConfig.FromAtlas(SpriteAtlas.FromSvg(file.Text))
            : (object)LxContentJson.Read<T>(file.Text)
        );

    /// <summary>A picture as a blueprint covers whatever it is put into.</summary>
    private static Blueprint Picture(string key, Sprite sprite) => new(key, () => Kit.Backdrop(sprite));
}
