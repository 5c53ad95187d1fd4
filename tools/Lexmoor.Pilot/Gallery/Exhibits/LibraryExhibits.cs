using LexmoorSolitaire;
using Motor;

namespace Lexmoor.Pilot;

internal sealed class LibraryExhibits : IExhibitSet
{
    private static LxLocationConfig Location => LxApp.Instance.Configs.GetLocationList().Locations[3];

    public IEnumerable<Exhibit> Exhibits =>
        [
            Exhibit.Layer<LxMasteryLevelsEndDialog>(
                UILayerableId.MasteryLevelsEndDialog,
                dialog => dialog.ShowDiplomas(1234)
            ),
            Exhibit.View(
                "library-memento-slot",
                () => new LxLibraryMementoPanel(),
                slot => slot.Initialize(3, Picture(Location.MementoSprite), Utilities.EpochInSecondsUTC()),
                slot => slot.LoadAndSetImage(Picture(Location.MementoSprite))
            ),
            Exhibit.View(
                "library-memento-info",
                () => new LxLibraryMementoInfoDialog(),
                _ => { },
                dialog =>
                    dialog.Initialize(
                        Location,
                        Time.UtcNow,
                        Picture(Location.LocationSprite),
                        Picture(Location.MementoSprite)
                    )
            ),
        ];

    private static IResourceHandle<Sprite> Picture(Vantorra.VtAddressableRef<Sprite> reference) =>
        LxApp.Instance.ResourceLoader.CreateResourceHandle(reference);
}
