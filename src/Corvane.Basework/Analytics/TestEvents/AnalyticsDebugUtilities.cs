/*
 * Finds marked creator methods by reflection, runs them one after another and tracks the events
 * they return. Sending calls creation, which calls discovery, so SendAllTestEventsAsync alone
 * drives the whole path. Errors are contained at each stage: an assembly, a creator or an event
 * that throws is logged and passed over, and the rest go on. Nothing is kept between calls, so
 * each run scans the loaded assemblies again.
 */
using System.Reflection;

namespace Corvane.Basework;

/// <summary>Sends samples of every kind of event through the pipeline, to check it from end to end.</summary>
public static class AnalyticsDebugUtilities
{
    /// <summary>A method marked with <see cref="AnalyticsTestEventCreatorAttribute"/>.</summary>
    public sealed record TestEventCreatorInfo(Type Type, MethodInfo Method, int Order)
    {
        public string EventBuilderName => Type.Name;
        public string? AssemblyName => Type.Assembly.GetName().Name;

        public override string ToString() => $"{EventBuilderName} (Assembly: {AssemblyName}, Order: {Order})";
    }

    /// <summary>
    /// Order 0 sorts as int.MaxValue, so orders 0, 3 and 1 run as 1, 3, 0. Ties go by type name,
    /// compared ordinally so that the sequence does not depend on the culture.
    /// </summary>
    public static List<TestEventCreatorInfo> DiscoverTestEventCreators() =>
        [
            .. AppDomain
                .CurrentDomain.GetAssemblies()
                .SelectMany(FindCreators)
                .OrderBy(creator => creator.Order == 0 ? int.MaxValue : creator.Order)
                .ThenBy(creator => creator.EventBuilderName, StringComparer.Ordinal),
        ];

    public static async Task<List<AnalyticEvent>> CreateAllTestEventsAsync()
    {
        List<AnalyticEvent> events = [];
        foreach (var creator in DiscoverTestEventCreators())
        {
            // Numbers start at 1 and follow the events made so far: if the first creator returns 2
            // events, the next starts at 3. A creator that throws adds none, so its number passes
            // to the next one.
            var firstNumber = events.Count + 1;
            try
            {
                // CreateDelegate throws when the method does not take an int and return a task of
                // an event array, so a wrongly shaped creator ends in the catch below, like one
                // that fails while running.
                var created = await creator.Method.CreateDelegate<Func<int, Task<AnalyticEvent[]>>>()(firstNumber);
                events.AddRange(created);
                CoreLog.Log(
                    $"Created {created.Length} test events from {creator.EventBuilderName} (starting at event {firstNumber})"
                );
            }
            catch (Exception error)
            {
                CoreLog.LogError($"Failed to create test events from {creator.EventBuilderName}: {error.Message}");
            }
        }
        CoreLog.Log($"Total test events created: {events.Count}");
        return events;
    }

    /// <summary>Returns how many events were tracked.</summary>
    public static async Task<int> SendAllTestEventsAsync(IAnalyticsService? analyticsService)
    {
        if (analyticsService is null)
        {
            CoreLog.LogError("Analytics service cannot be null");
            return 0;
        }

        var events = await CreateAllTestEventsAsync();
        var sent = 0;
        foreach (var (index, sample) in events.Index())
        {
            try
            {
                analyticsService.Track(sample);
                // Reached only when Track did not throw; the string it returns is not looked at.
                sent++;
                CoreLog.Log($"Sent test event: {sample.GetType().Name} (event_number: {index + 1})");
            }
            catch (Exception error)
            {
                CoreLog.LogError($"Failed to send test event {sample.GetType().Name}: {error.Message}");
            }
        }
        CoreLog.Log($"Sent {sent} of {events.Count} test events to analytics system");
        return sent;
    }

    private static List<TestEventCreatorInfo> FindCreators(Assembly assembly)
    {
        try
        {
            // Only this library and those built on it can use the marker, which spares reading the whole runtime.
            var library = typeof(AnalyticsDebugUtilities).Assembly;
            // An assembly does not list itself among its references, hence the separate test for
            // the library.
            if (
                assembly != library
                && !assembly.GetReferencedAssemblies().Any(name => name.Name == library.GetName().Name)
            )
                return [];
            // The list is filled inside the try. Returned as a lazy query, errors from reading
            // methods or attributes would surface in the caller and stop the whole discovery.
            return
            [
                .. from type in assembly.GetTypes()
                from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
                from marker in method.GetCustomAttributes<AnalyticsTestEventCreatorAttribute>()
                select new TestEventCreatorInfo(type, method, marker.Order),
            ];
        }
        catch (Exception error)
        {
            var problem = error is ReflectionTypeLoadException ? "Could not load types from" : "Error processing";
            CoreLog.LogWarning($"{problem} assembly {assembly.GetName().Name}: {error.Message}");
            return [];
        }
    }
}
