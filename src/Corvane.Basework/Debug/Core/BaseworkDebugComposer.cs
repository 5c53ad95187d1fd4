using Corvane.DebugPanels;

namespace Corvane.Basework.DebugPanels;

/// <summary>Puts the platform library's pages under one navigation tab of the overlay, with a settings tab for ad margins.</summary>
public static class BaseworkDebugComposer
{
    public const AdPlacement DefaultAdPlacement = AdPlacement.None;
    public const float DefaultAdPaddingPixels = 120;
    public const int DefaultMaxLogEntries = 100;
    public const float MinAdPaddingPixels = 0;
    public const float MaxAdPaddingPixels = 300;

    private const string Tag = "bw.core";
    private const string NewViewName = "BW DebugUIView (new)";
    private const string ViewName = "BW DebugUIView";

    // The page classes, registered by hand: the runtime loads assemblies lazily, so a scan would miss some.
    private static readonly List<Type> Registered = [];
    private static List<CachedDebugPage>? _cached;

    /// <summary>Adds page classes to those the composer offers; each carries its attribute.</summary>
    public static void Register(params Type[] pageClasses)
    {
        foreach (var pageClass in pageClasses)
        {
            if (!Registered.Contains(pageClass))
                Registered.Add(pageClass);
        }
        _cached = null;
    }

    /// <summary>An overlay with the platform's pages, built from the stored blueprint.</summary>
    public static DebugComposer? CreatePage(
        object? app,
        AdPlacement adPlacement = DefaultAdPlacement,
        float adPaddingPixels = DefaultAdPaddingPixels
    )
    {
        if (!DebugReferences.TryLoad(out var references))
            throw new InvalidOperationException("Could not load DebugUiViewReference");
        if (references.DebugUiView is not { } blueprint)
        {
            BWDebug.LogError("DebugUiView is not set in DebugReferences", Tag);
            return null;
        }
        return CreatePage(app, Named(blueprint), adPlacement, adPaddingPixels);
    }

    // The stored blueprint's view carries a name of its own until the platform's pages are in it.
    private static Func<DebugUiView> Named(Func<DebugUiView> blueprint) =>
        () =>
        {
            var view = blueprint();
            view.Node.Name = NewViewName;
            return view;
        };

    public static DebugComposer CreatePage(
        object? app,
        Func<DebugUiView> debugUiViewBlueprint,
        AdPlacement adPlacement = DefaultAdPlacement,
        float adPaddingPixels = DefaultAdPaddingPixels
    )
    {
        var composer = new DebugComposer(
            debugUiViewBlueprint,
            new BwDebugPanelViewFactory(),
            null,
            DefaultMaxLogEntries
        );
        if (app is not null)
            CreatePageInternal(composer, app, adPlacement, adPaddingPixels, null);
        return composer;
    }

    public static void CreatePage(
        DebugComposer composer,
        object app,
        AdPlacement adPlacement = DefaultAdPlacement,
        float adPaddingPixels = DefaultAdPaddingPixels,
        string? name = null
    ) => CreatePageInternal(composer, app, adPlacement, adPaddingPixels, name);

    public static void ApplyAdPaddingToComposer(DebugComposer? composer, AdPlacement adPlacement, float adPaddingPixels)
    {
        if (composer is null)
        {
            BWDebug.LogError("Cannot apply ad padding: composer is null", Tag);
            return;
        }
        if (composer.DebugUiView == null)
        {
            BWDebug.LogError(
                "Failed to apply ad padding to debug panels, could not get DebugUiView from DebugComposer",
                Tag
            );
            return;
        }
        ApplyAdPaddingDirect(composer.DebugUiView, adPlacement, adPaddingPixels);
    }

    public static IMenuDebugPage GetNavPage(INavigationDebugPage navPage, IMenuDebugGroup group, string pageName)
    {
        group.AddSubPageButton(pageName, pageName);
        return navPage.PageMenu(pageName);
    }

    /// <summary>The page classes that the app gets, highest priority first.</summary>
    public static IReadOnlyList<CachedDebugPage> GetAllDebugAttrs(object app) =>
        Cached()
            .Where(page => page.DebugAttribute.TargetType is { } target ? target == app.GetType() : IsPlatformApp(app))
            .OrderBy(page => page.DebugAttribute, BaseworkDebugPageAttribute.PriorityComparer)
            .ToList();

    private static DebugUiView? CreatePageInternal(
        DebugComposer composer,
        object app,
        AdPlacement adPlacement,
        float adPaddingPixels,
        string? name
    )
    {
        try
        {
            name ??= IsPlatformApp(app) ? "Platform" : app.GetType().Name;
            var navPage = composer.PageNavigation(name);
            var navGroup = navPage.PageMenu(name).Group("Navigation");
            ComposeWithAttributes(navPage, navGroup, app);
            var view = composer.DebugUiView;
            if (view.Node.Name.StartsWith(NewViewName, StringComparison.Ordinal))
                view.Node.Name = ViewName;
            ApplyAdPaddingDirect(view, adPlacement, adPaddingPixels);
            AddDebugPanelsSettingsPage(composer, view, adPlacement, adPaddingPixels);
            return view;
        }
        catch (Exception error)
        {
            BWDebug.LogHandledException(error);
            return null;
        }
    }

    private static void ComposeWithAttributes(INavigationDebugPage navPage, IMenuDebugGroup navGroup, object app)
    {
        var pages = new List<(BaseworkDebugPageAttribute Attribute, BaseworkDebugPage Page)>();
        foreach (var found in GetAllDebugAttrs(app))
        {
            try
            {
                pages.Add((found.DebugAttribute, (BaseworkDebugPage)Activator.CreateInstance(found.DebugClass)!));
            }
            catch (Exception error)
            {
                BWDebug.LogError($"could not create debug page {found.DebugClass.Name}\n{error}", Tag);
            }
        }
        // Pages catch their own failures; one that escapes ends the whole composition, leaving the earlier pages.
        foreach (var (attribute, page) in pages)
            page.ComposePage(GetNavPage(navPage, navGroup, attribute.TargetName), app);
    }

    private static void ApplyAdPaddingDirect(DebugUiView view, AdPlacement placement, float paddingPixels)
    {
        var units = paddingPixels / Motor.Screen.PixelsPerUnit;
        var (top, bottom) = placement switch
        {
            AdPlacement.Top => (units, 0f),
            AdPlacement.Bottom => (0f, units),
            AdPlacement.TopAndBottom => (units, units),
            _ => (0f, 0f),
        };
        Motor.NodePlacement.Stretched(view.Document.Node, new Motor.Insets(0, top, 0, bottom));
    }

    private static void AddDebugPanelsSettingsPage(
        DebugComposer composer,
        DebugUiView view,
        AdPlacement adPlacement,
        float adPaddingPixels
    )
    {
        var (placement, padding) = (adPlacement, adPaddingPixels);
        composer
            .PageNavigation("Settings")
            .PageMenu("Settings")
            .Group("Ad Placement")
            .AddDropDown(
                "Placement",
                ["None", "Top", "Bottom", "TopAndBottom"],
                text =>
                {
                    if (!Enum.TryParse<AdPlacement>(text, ignoreCase: false, out var chosen) || !Enum.IsDefined(chosen))
                        return;
                    placement = chosen;
                    ApplyAdPaddingDirect(view, placement, padding);
                },
                () => placement.ToString()
            )
            .AddFloatInput(
                "Padding (px)",
                () => padding,
                value =>
                {
                    padding = value;
                    ApplyAdPaddingDirect(view, placement, padding);
                },
                MinAdPaddingPixels,
                MaxAdPaddingPixels
            );
    }

    private static bool IsPlatformApp(object app) => app.GetType() == typeof(BaseworkApp);

    private static List<CachedDebugPage> Cached() =>
        _cached ??= Registered
            .Where(type => !type.IsAbstract && typeof(BaseworkDebugPage).IsAssignableFrom(type))
            .SelectMany(type =>
                type.GetCustomAttributes(typeof(BaseworkDebugPageAttribute), inherit: false)
                    .Cast<BaseworkDebugPageAttribute>()
                    .Take(1)
                    .Select(attribute => new CachedDebugPage(attribute, type))
            )
            .ToList();
}
