/*
 * Finds the background blueprint for a location id by searching a list of links, and holds the
 * shipped list.
 */
namespace LexmoorSolitaire;

/// <summary>The backgrounds of the metagame's locations; of two links for one location, the later counts.</summary>
public sealed class SceneBackgroundBlueprintConfig(IReadOnlyList<SceneBackgroundBlueprintLinkConfig> sceneBackgrounds)
{
    public static SceneBackgroundBlueprintConfig Shipped { get; } =
        new([
            Link(LocationId.Brazil_Ipanema, "lantern_harbour"),
            Link(LocationId.Italy_Dolomites, "frostfell_peak"),
            Link(LocationId.Australia_Outback, "amber_dunes"),
            Link(LocationId.Scotland_Dorrie, "heather_heights"),
            Link(LocationId.Mexico_Tulum, "whisper_wood"),
        ]);

    public Blueprint? GetSceneBackgroundBlueprint(LocationId locationId)
    {
        var link = sceneBackgrounds.LastOrDefault(link => link.Id == locationId);
        // An id without a link is logged and yields null, on which LxSceneBackgroundPanel keeps
        // what it shows.
        if (link is null)
            VtDebug.LogError($"No LocationId configured with id {locationId}");
        return link?.Blueprint;
    }

    /// <summary>
    /// The place names both folder and picture: "amber_dunes" gives
    /// bundles/amber_dunes/background_amber_dunes. Sprite.Load runs only when the blueprint's
    /// factory is invoked.
    /// </summary>
    private static SceneBackgroundBlueprintLinkConfig Link(LocationId id, string place) =>
        new(id, new Blueprint(place, () => Kit.Backdrop(Sprite.Load($"bundles/{place}/background_{place}"))));
}
