/*
 * Presents RollingSkus6Event through the base greeting, which shows nothing when it is null.
 */
namespace LexmoorSolitaire;

internal sealed class TreasureTrainGreeting : OffersEventGreeting<LxStateHomeRollingSkusDialog>
{
    public override int Order => 110;

    protected override ILxLiveEventHandler? HandlerIn(LxLiveEventsService events) => events.RollingSkus6Event;
}
