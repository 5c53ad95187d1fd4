/*
 * Checks which overlapping loads share a result, by passing a counting decoder to the bundle
 * system and comparing the returned objects. A drawing is shared only while its load is under way,
 * whereas ramp data is decoded separately for each caller.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>The poster gallery asks for each of its buttons many times at once; the engine reads each of them once.</summary>
public sealed class SharedAssetLoadsTests : AppTest
{
    private const string Poster = "poster_button_01";

    private readonly BundleSystem _bundles;
    private int _reads;

    public SharedAssetLoadsTests() => _bundles = Await(BundleSystem.StartAsync(BundleSystem.DefaultCache));

    /// <summary>
    /// Stands in for the usual decoder and counts its runs. The increment is interlocked so the
    /// count holds even if decoding happens on several threads.
    /// </summary>
    private T Counted<T>(AssetFile file)
        where T : class
    {
        Interlocked.Increment(ref _reads);
        return LxAssetDecoder.Decode<T>(file);
    }

    [Fact]
    public void OverlappingLoadsOfAPictureShareOneReadAndALaterLoadReadsAgain()
    {
        var first = _bundles.LoadAsync(Poster, Counted<Blueprint>);
        var second = _bundles.LoadAsync(Poster, Counted<Blueprint>);
        Assert.Same(Await(first), Await(second));
        Assert.Equal(1, _reads);

        Await(_bundles.LoadAsync(Poster, Counted<Blueprint>));
        Assert.Equal(2, _reads);
    }

    [Fact]
    public void WhatTheGameMayChangeIsReadForEachLoad()
    {
        var first = _bundles.LoadAsync(LxRampManager.MainRampAssetKey, Counted<LxRampData>);
        var second = _bundles.LoadAsync(LxRampManager.MainRampAssetKey, Counted<LxRampData>);
        Assert.NotSame(Await(first), Await(second));
        Assert.Equal(2, _reads);
    }
}
