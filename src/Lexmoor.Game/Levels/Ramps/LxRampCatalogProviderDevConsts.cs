namespace LexmoorSolitaire;

/// <summary>The keys reserved for ramps under development.</summary>
public static class LxRampCatalogProviderDevConsts
{
    public const string DevRampsListAssetKey = "dev_ramps";
}
