namespace LexmoorPrototype;

/// <summary>What the in-play lost-word banner asks of its view model.</summary>
public interface ILostWordRecoveredNotifScreenViewModel
{
    /// <summary>A lost word was spelled, as the player spelled it, and whether it is the first time this level.</summary>
    event Action<string, bool>? OnLostWordFound;

    LocationId CurrentGameLocationId { get; }

    void OnNotifVisibilityChanged(bool showing);
}
