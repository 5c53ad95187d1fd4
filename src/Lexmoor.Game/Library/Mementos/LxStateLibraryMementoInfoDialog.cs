namespace LexmoorSolitaire;

/// <summary>Shows the memento whose index is the payload, over the library.</summary>
public sealed class LxStateLibraryMementoInfoDialog : LxStateDialogBase<LxLibraryMementoInfoDialog>
{
    private IResourceHandle<Sprite>? _postcardHandle;
    private IResourceHandle<Sprite>? _mementoHandle;

    protected override void OnStart(VtState? previous)
    {
        var index = StateMachine.GetPayload<int>();
        var location = App.Configs.GetLocationList().Locations[index];
        _postcardHandle = App.ResourceLoader.CreateResourceHandle(location.LocationSprite);
        _mementoHandle = App.ResourceLoader.CreateResourceHandle(location.MementoSprite);
        Dialog
            .Initialize(location, Player.Locations.GetCollectionDateUtc(index), _postcardHandle, _mementoHandle)
            .Forget();
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        _postcardHandle?.Release();
        _mementoHandle?.Release();
        (_postcardHandle, _mementoHandle) = (null, null);
    }
}
