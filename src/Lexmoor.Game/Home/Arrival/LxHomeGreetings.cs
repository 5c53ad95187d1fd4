using System.Reflection;

namespace LexmoorSolitaire;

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

    /// <summary>The dialogs due on one arrival, in the greetings' order, with no more than one offer among them.</summary>
    public static IEnumerable<VtState> TakeDue(IEnumerable<ILxHomeGreeting> greetings, LxApp app, VtState home)
    {
        var offered = false;
        foreach (var greeting in greetings)
        {
            if (offered && greeting.IsPromotion)
                continue;
            foreach (var dialog in greeting.TakeDue(app, home))
            {
                offered |= greeting.IsPromotion;
                yield return dialog;
            }
        }
    }
}
