namespace LexmoorSolitaire;

/// <summary>Is told how much of the screen the banner takes.</summary>
public interface IAdStateUpdateReceiver
{
    /// <summary>The rectangle is in the ad network's points; null means no banner.</summary>
    void NewBannerState(Rect? rectangle);
}
