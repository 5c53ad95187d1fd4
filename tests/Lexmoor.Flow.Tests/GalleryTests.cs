/*
 * Passes when the pilot, run with --inspect alone, exits with 0.
 */
namespace Lexmoor.Flow.Tests;

public sealed class GalleryTests
{
    [Fact]
    public async Task EveryLayerPlaysInAndOutAndFitsTheScreen() =>
        (await GameProcess.PilotAsync(["--inspect"])).AssertSuccess();
}
