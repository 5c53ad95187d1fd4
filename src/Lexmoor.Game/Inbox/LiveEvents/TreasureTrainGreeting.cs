namespace LexmoorSolitaire;

internal sealed class TreasureTrainGreeting : OffersEventGreeting<LxStateHomeRollingSkusDialog>
{
    public override int Order => 110;

    protected override ILxLiveEventHandler? Handler => LxApp.Instance.LiveEventsService?.RollingSkus6Event;
}
