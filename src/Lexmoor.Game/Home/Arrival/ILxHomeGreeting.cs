namespace LexmoorSolitaire;

/// <summary>
/// A dialog that may greet the player on arriving home. <see cref="LxStateHomePendingDialogsSequence"/> finds every
/// implementation by itself, asks them in their order, and shows one after another the dialogs that are due.
/// </summary>
public interface ILxHomeGreeting
{
    /// <summary>Lower first.</summary>
    int Order { get; }

    /// <summary>The dialog states to show, made ready with <paramref name="home"/>'s pool; none when nothing is due. A
    /// greeting that is due may record here that it has been offered.</summary>
    /// <param name="app">The services that the greeting reads and records in.</param>
    /// <param name="home">The home state that shows the dialogs.</param>
    IEnumerable<VtState> TakeDue(LxApp app, VtState home);
}
