/*
 * Publishes one level chunk to a backend running in the test and checks how the game downloads,
 * verifies, caches and clears it. The constructor prepares the bundle, the manifest and the server
 * address; Start then builds a content service that reads those settings and is driven by the
 * frame loop. Tests tamper with the served file or the cache folder to provoke failures, and build
 * a second service to show what survives without a connection.
 */
using System.Net;
using System.Net.Sockets;
using Lexmoor.Backend;
using Lexmoor.Content;
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

/// <summary>The shipped content with its first level chunk moved to a real backend.</summary>
public sealed class RemoteContentTests : AppTest
{
    private const string Chunk = "lvl_00000";

    private readonly BackendHost _backend;
    private readonly BundleVersion _version;
    private readonly string _served;

    /// <summary>
    /// The order matters: publishing yields a manifest holding the chunk's hash, that manifest is
    /// saved for the game to read, and the server's address is known only once it runs. Both
    /// settings must be in place before Start creates a service.
    /// </summary>
    public RemoteContentTests()
    {
        var folder = Path.Combine(Folders.Data, "backend");
        var manifest = PublishCommand.Publish(BundleManifest.Load(), [Chunk], folder);
        var manifestPath = Path.Combine(Folders.Data, BundleManifest.FileName);
        File.WriteAllText(manifestPath, manifest.ToText());
        _version = new BundleVersion(Chunk, manifest.Bundles.Single(bundle => bundle.Name == Chunk).Hash!);
        // The backend stores a bundle under its hash, so this path is the very file it serves;
        // tests delete or overwrite it to fake a bad download.
        _served = Path.Combine(folder, "bundles", _version.Hash);
        _backend = BackendHost.Start(new BackendOptions(folder), Time.Provider);
        Settings.Set(BundleManifest.PathSetting, manifestPath);
        Settings.Set(ServerSettings.AddressKey, _backend.Address.ToString());
    }

    private static BundleCache Cache => BundleSystem.DefaultCache;

    /// <summary>
    /// The backend works from a folder under the test's data and from the test's clock, so it is
    /// stopped before the base class is disposed.
    /// </summary>
    public override void Dispose()
    {
        _backend.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheShippedContentNamesNothingThatIsMissing() => Assert.Empty(AssetKeysCheck.Find(App.Configs));

    [Fact]
    public void ALevelIsPlayedFromADownloadedBundleWhichThenServesOffline()
    {
        var content = Start();
        Assert.False(content.IsAvailableLocally(Chunk));
        var data = Await(content.CreateResourceHandle<LxRampData>(LxRampManager.MainRampAssetKey).LoadAssetAsync());
        var level = Await(new LxRamp(content, data, new(), new(), default).GetLevelAsync(0));

        var table = new Table(level);
        // Plays the best word found until the game is won or no word is left. Winning is not
        // required; the test asks only that some commands were played and nothing was logged as an
        // error.
        while (!table.Game.IsGameWon() && table.Game.ShowBestWord.FindBestWord() is { Success: true } best)
        {
            best.Tiles.ToList().ForEach(table.Take);
            table.Play("");
        }

        Assert.NotEmpty(table.Commands);
        // A second service is told it is offline, so the chunk can only come from the cache filled
        // by the first.
        Assert.Equal(level.Id, Await(Start(online: false).LoadAssetAsync<LxLevelChunk>(Chunk)).Asset.Levels[0].Id);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The served file is absent, ten bytes short, or has its last byte replaced by 0xFF. None of
    /// these may end the load or enter the cache.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("truncated")]
    [InlineData("altered")]
    public void ABadDownloadIsNotCachedAndIsRetried(string fault)
    {
        var intact = File.ReadAllBytes(_served);
        File.Delete(_served);
        if (fault != "missing")
            File.WriteAllBytes(_served, fault == "truncated" ? intact[..^10] : [.. intact[..^1], 0xFF]);

        var load = Start().LoadAssetAsync<LxLevelChunk>(Chunk);
        // Half a second gives the bad download time to be tried. The load must still be pending,
        // neither failed nor finished, because the same task has to complete once the file is
        // restored.
        Host.Run(0.5);
        Assert.False(load.IsCompleted || Cache.Contains(_version));

        File.WriteAllBytes(_served, intact);
        Assert.NotEmpty(Await(load).Asset.Levels);
    }

    [Fact]
    public void StartingDropsOldVersionsAndClearingSparesALockedBundle()
    {
        // Same bundle name with the hash of other content, so it counts as an older version of the
        // chunk.
        var old = new BundleVersion(Chunk, BundleArchive.Hash([1]));
        Cache.Store(old, [1]);
        var content = Start();
        Await(content.EnqueueDownload([Chunk], null, DownloadPriority.High));
        Assert.False(Cache.Contains(old));

        // While the lock file exists, ClearCache returns false and the bundle stays. With it
        // deleted, the same call returns true and the chunk is no longer local.
        var lockFile = Path.Combine(Cache.Folder, Chunk, _version.Hash, BundleCache.LockFileName);
        File.WriteAllText(lockFile, "");
        Assert.Equal((false, true), (content.ClearCache(), content.IsAvailableLocally(Chunk)));
        File.Delete(lockFile);
        Assert.Equal((true, false), (content.ClearCache(), content.IsAvailableLocally(Chunk)));
    }

    [Fact]
    public void TheFileCacheKeepsOnlyWholeDownloads()
    {
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        var storage = new LxStorageManager(App.Configs);
        var whole = $"{_backend.Address}bundles/{_version.Hash}";
        Assert.True(Await(storage.DownloadContentFile(whole)));
        Assert.Equal(File.ReadAllBytes(_served), Await(storage.ReadContentFile(whole)));

        // Port 0 lets the system pick a free one. The reply promises 100 bytes, sends the four of
        // "half" and closes, so the download ends early.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        _ = Task.Run(() =>
        {
            using var socket = listener.AcceptSocket();
            socket.Receive(new byte[4096]);
            socket.Send("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\nhalf"u8);
        });
        // The second address climbs out of the bundles folder through an escaped slash. For both,
        // the download must return false and leave no file behind.
        Assert.All(
            [$"http://{listener.LocalEndpoint}/", $"{_backend.Address}bundles/..%2Fsigning-key.pem"],
            url => Assert.False(Await(storage.DownloadContentFile(url)) || storage.DoesContentFileExist(url))
        );
    }

    /// <summary>
    /// Update is hooked to the frame loop before the wait, so frames that run meanwhile reach the
    /// service. The online flag is passed as a callback and stays fixed for the service's life.
    /// </summary>
    private LxAddressablesService Start(bool online = true)
    {
        // The test runner installs its own context between the constructor and the test.
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        var content = new LxAddressablesService(VtApplicationListener.Instance, () => online);
        FrameLoop.Update += content.Update;
        Await(content.WaitForReady());
        return content;
    }
}
