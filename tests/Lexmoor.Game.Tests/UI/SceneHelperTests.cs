/*
 * Covers helpers around scenes, input and version data: clearing a container, searching a loaded
 * scene for a component, counting presses against fingers on the screen, and reading the build
 * number and version text. The tests drive frames through Host, because destruction and input show
 * their effect only after a step. Static input state is put back by the test that changes it.
 */
using System.Text.Json.Nodes;

namespace LexmoorSolitaire.Tests;

public sealed class SceneHelperTests : AppTest
{
    [Fact]
    public void ClearingAContainerKeepsItsChildrenUntilTheFrameEnds_ThenLeavesItEmpty()
    {
        var (a, b) = (new Node("a", new Node("grandchild")), new Node("b"));
        var container = new Node("container", a, b);
        container.SetParent(Stage.Root);
        Host.Step();

        container.DestroyAllChildren();
        // Destruction is deferred, so code running later in the same frame still sees the
        // children.
        Assert.Equal([a, b], container.Children);
        Host.Step();

        Assert.Empty(container.Children);
        // The variables still hold references; Node's own equality makes a destroyed node compare
        // equal to null. A check with "is null" would not notice.
        Assert.True(a == null && b == null);
        Assert.False(container == null);
        container.Destroy();
    }

    [Fact]
    public void ASceneIsSearchedDepthFirst_SkippingSwitchedOffNodesUnlessAsked()
    {
        var (hidden, shown) = (new MouseOverListener(), new MouseOverListener());
        var scene = Scene.Define(
            nameof(ASceneIsSearchedDepthFirst_SkippingSwitchedOffNodesUnlessAsked),
            0,
            () =>
                new Node(
                    "holder",
                    new Node("off", new Node("inner").With(hidden)).Hidden(),
                    new Node("on", new Node("inner").With(shown))
                )
        );
        // Before loading, the scene has no nodes to search, so the answer is null even with
        // inactive nodes included.
        Assert.Null(scene.GetComponent<MouseOverListener>(includeInactive: true));

        Host.Step();
        Await(scene.LoadAsync());
        Assert.Same(shown, scene.GetComponent<MouseOverListener>(includeInactive: false));
        // The hidden listener's own node is switched on and only its parent is off, so the search
        // must respect the parents' state. It stands first in the tree, which is why it wins once
        // inactive nodes count.
        Assert.Same(hidden, scene.GetComponent<MouseOverListener>(includeInactive: true));
        Assert.Null(scene.GetComponent<LxSplashView>(includeInactive: true));
        Await(scene.UnloadAsync());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void APressCountsOnlyWithFewerThanTwoFingersOnTheScreen(int fingers, bool counts)
    {
        for (var finger = 0ul; finger < (ulong)fingers; finger++)
            Touch.FingerDown(1, finger);
        try
        {
            InputQueue.PointerMove(Vector2.Zero);
            InputQueue.PointerDown(Vector2.Zero);
            Host.Step();
            Assert.Equal(
                (counts, counts, counts),
                (Engine.PassesMultiTouchCheck, Engine.MousePressedThisFrame, Engine.MouseDown)
            );
        }
        finally
        {
            // Pointer and fingers are released even when the assertion fails, since the input
            // state is shared and would spoil later tests.
            InputQueue.PointerUp(Vector2.Zero);
            for (var finger = 0ul; finger < (ulong)fingers; finger++)
                Touch.FingerUp(1, finger);
        }
    }

    [Fact]
    public void TheBuildNumberIsTheOneTheShippedVersionFileGives()
    {
        var file = Path.Combine(Folders.FindShipped(), "Resources", "AppVersion.json");
        // The expected number is read from the shipped file itself, so raising the build number
        // does not break the test.
        var shipped = JsonNode.Parse(File.ReadAllText(file))!["BuildNumber"]!.GetValue<int>();

        VtAppVersion.Reload();

        Assert.Equal(shipped, BuildInfo.BuildNumber);
    }

    [Theory]
    [InlineData("2.3")]
    [InlineData("1.4.2")]
    [InlineData("1.4.2.7")]
    public void ThePlatformIsToldEveryPartOfTheVersionThatTheFileGives(string version)
    {
        // Version.Parse marks absent parts with -1, so "2.3" must come out without them and
        // without padding zeros. The build number 5 is not appended either.
        Assert.Equal(version, LxApp.BwAppVersionText(new VtAppVersion(Version.Parse(version), 5)));
    }
}
