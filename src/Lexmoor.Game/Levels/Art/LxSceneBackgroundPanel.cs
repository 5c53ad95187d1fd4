/*
 * Keeps one background blueprint instantiated under its node, matching the player's current
 * metagame location. UpdateFromPlayerData can be called repeatedly: it rebuilds only for a changed
 * location that has a blueprint.
 */
namespace LexmoorSolitaire;

/// <summary>Shows the shipped background of the location that the metagame save names.</summary>
public sealed class LxSceneBackgroundPanel : VtPanel
{
    private readonly SceneBackgroundBlueprintConfig _sceneBackgroundConfig;
    private LocationId? _locationId;

    public LxSceneBackgroundPanel(SceneBackgroundBlueprintConfig? config = null)
    {
        _sceneBackgroundConfig = config ?? SceneBackgroundBlueprintConfig.Shipped;
        Kit.Layout(this, Kit.Overlay());
    }

    public void UpdateFromPlayerData(LxPlayerDataController player)
    {
        var locationId = player.Metagame.CurrentGameLocationId;
        // A location without a blueprint leaves the old picture and _locationId as they were, so
        // the lookup runs again on the next call.
        if (
            locationId == _locationId
            || _sceneBackgroundConfig.GetSceneBackgroundBlueprint(locationId) is not { } background
        )
            return;
        Node.DestroyAllChildren();
        background.Instantiate(Node);
        _locationId = locationId;
    }
}
