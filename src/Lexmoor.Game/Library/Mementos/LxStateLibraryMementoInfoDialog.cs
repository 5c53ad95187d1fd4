namespace LexmoorSolitaire;

/// <summary>Shows the memento whose index is the payload, over the library.</summary>
public sealed class LxStateLibraryMementoInfoDialog : LxStateDialogBase<LxLibraryMementoInfoDialog>
{
    private IResourceHandle<Sprite>? _postcardHandle;

    protected override void OnStart(VtState? previous)
    {
        var index = StateMachine.GetPayload<int>();
        var location = App.Configs.GetLocationList().Locations[index];
        _postcardHandle = App.ResourceLoader.CreateResourceHandle(location.LocationSprite);
        // The memento is the picture that the shelves hold already, so it shows at once; the library keeps its handle.
        var memento = LxHome.Resources.Library.MementoHandles[index];
        Dialog.Initialize(location, Player.Locations.GetCollectionDateUtc(index), _postcardHandle, memento).Forget();
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        _postcardHandle?.Release();
        _postcardHandle = null;
    }
}
