/*
 * Checks that a splash put up before the game is taken over by the game's own splash scene, even
 * when that loads in single mode.
 */
namespace LexmoorSolitaire.Tests;

public sealed class SplashTests : AppTest
{
    [Fact]
    public void TheSplashPutUpBeforeTheGameIsTheOneItsScenesUse()
    {
        Host.Step();
        Await(LxScenes.ShowSplashFirstAsync());
        var early = SplashScene.Root!.Children.Single().Get<LxSplashView>();

        // No scene of the game comes from the resource loader.
        var scenes = new LxScenes(null!);
        Await(scenes.Splash.LoadAsync(SceneLoadMode.Single));

        Assert.NotNull(early);
        Assert.Same(early, scenes.Splash.GetViewNotNull<LxSplashView>());
        // Searches every root on the stage, so a second splash under another scene fails too.
        Assert.Single(Stage.Root.Children, root => root.Children.Any(node => node.Get<LxSplashView>() is not null));
        Assert.Empty(Errors);
    }

    private static Scene SplashScene => Scene.Get(new LxScenesConfig().Splash.FileLocator);
}
