namespace LexmoorSolitaire;

/// <summary>A numbered list of collection themes.</summary>
public sealed class LxCollectionsThemesListConfig
{
    public LxCollectionsThemeConfig[] Themes { get; init; } = [];

    /// <summary>The theme at a position, or nothing for a position the list does not have.</summary>
    public LxCollectionsThemeConfig? GetTheme(int index) => index >= 0 && index < Themes.Length ? Themes[index] : null;
}
