namespace Corvane.Basework;

/// <summary>The backend network that an app talks to; it also keeps stored data apart.</summary>
public enum BwAppNetworks
{
    InternalDevelopment,
    GamesStaging,
    GamesProduction,
}
