using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>The catalogue of the game's analytics events: one operation for each moment that is reported.</summary>
/// <remarks>
/// Names, keys, their order and the types of their values are a contract with the back end. No public operation
/// throws: whatever can fail is read inside a callback that <see cref="LxAnalyticsGuard"/> runs.
/// </remarks>
public static partial class LxAnalytics
{
    private const string HomeCategory = "home";

    private static readonly (string?, string?) FromHome = ("home", HomeCategory);

    private static LxApp App => LxApp.Instance;
    private static LxPlayerDataController Player => App.PlayerData;
    private static bool IsMastery => App.GlobalLogic.IsMastery;

    /// <summary>The next level to play: "57" on the main path, "m12" in mastery.</summary>
    internal static string UnlockedLevelIdentifier() =>
        IsMastery
            ? $"m{Player.MasteryLevels.CurrentContestActiveLevelIndex + 1}"
            : $"{Player.MainPath.UnlockedLevelIndex + 1}";

    private static void Guard(Action report) => LxAnalyticsGuard.Run(report);

    private static void Send(Func<AnalyticEvent?> build) => Guard(() => App.Analytics.Track(build()));

    /// <summary>For the operations that hand metadata to their caller: a failure leaves it as far as it was filled.</summary>
    private static IDictionary<string, object?> Fill(
        IDictionary<string, object?>? metadata,
        Action<IDictionary<string, object?>> fill
    )
    {
        var filled = metadata ?? new AnalyticsParams();
        Guard(() => fill(filled));
        return filled;
    }

    private static void Screen(
        string name,
        string? category,
        string? trigger,
        Func<object?>? metadata = null,
        (string?, string?) previous = default
    ) => Send(() => BuildScreen(name, category, trigger, metadata?.Invoke(), previous));

    private static ScreenViewEvent BuildScreen(
        string name,
        string? category,
        string? trigger,
        object? metadata,
        (string? Name, string? Category) previous
    ) =>
        ScreenViewEventBuilder
            .Create(name)
            .WithScreenCategory(category)
            .WithTrigger(trigger)
            .WithPrevScreenName(previous.Name)
            .WithPrevScreenCategory(previous.Category)
            .WithOptionalMetadata(metadata)
            .Build();

    private static void Timing(string? group, string? action, Func<object> metadata) =>
        Send(() => TimingEventBuilder.Create(group, action).WithMetadata(metadata()).Build());

    /// <summary>A press of a control, which travels as a timing event that says where the control is.</summary>
    private static void Tap(string group, string action, string location) =>
        Timing(group, action, () => new { UILocation = location });

    private static void Data(string group, string action, Func<object> data) =>
        Send(() => MetadataEventBuilder.Create(group, action, data()).Build());

    private static (string?, string?) ScreenOf(VtState? previous)
    {
        (string?, string?) screen = ("", "");
        if (previous is ILXAnalyticsScreenViewSource source)
            Guard(() => screen = source.AnalyticsScreenNameAndCategory);
        else
            VtDebug.LogError(
                $"Previous state did not implement ILxAnalyticsScreenViewSource: {previous?.GetType().FullName ?? "null"}"
            );
        return screen;
    }

    private static string Join<T>(IEnumerable<T> values) => string.Join(", ", values);
}
