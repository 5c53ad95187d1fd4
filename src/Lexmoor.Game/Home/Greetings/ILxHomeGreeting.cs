using System.Reflection;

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
    IEnumerable<VtState> TakeDue(VtState home);
}

/// <summary>Every greeting of the game, in order.</summary>
public static class LxHomeGreetings
{
    public static IReadOnlyList<ILxHomeGreeting> All { get; } =
    [
        .. Assembly
            .GetExecutingAssembly()
            .GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(ILxHomeGreeting)))
            .Select(type => (ILxHomeGreeting)Activator.CreateInstance(type)!)
            .OrderBy(greeting => greeting.Order),
    ];
}
