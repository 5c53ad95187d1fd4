namespace LexmoorSolitaire;

/// <summary>The home button of an offer with several bundles to choose from.</summary>
public sealed class LxHomeDecoyLTOWidget(LxDecoySkusTheme themeId) : LxHomeRollingSkusWidget
{
    public LxDecoySkusTheme ThemeId => themeId;
}
