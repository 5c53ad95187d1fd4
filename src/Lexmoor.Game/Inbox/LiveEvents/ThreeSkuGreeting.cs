/*
 * Presents ThreeSkuEvent through the base greeting, which shows nothing when it is null.
 */
namespace LexmoorSolitaire;

internal sealed class ThreeSkuGreeting : OffersEventGreeting<LxStateHomeThreeSkusDialog>
{
    public override int Order => 120;

    protected override ILxLiveEventHandler? HandlerIn(LxLiveEventsService events) => events.ThreeSkuEvent;
}
