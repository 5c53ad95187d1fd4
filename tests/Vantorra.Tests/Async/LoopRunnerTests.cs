/*
 * Checks how VtLoopRunner orders and drops its callbacks: Note appends a letter to _calls and its
 * return value says whether to run again, so the final string shows each pass in order.
 */
namespace Vantorra.Tests;

public sealed class LoopRunnerTests : FrameworkTest
{
    private string _calls = "";

    [Fact]
    public void DelegatesRunBeforeLoops_AndWhatRegistersDuringAPassRunsInIt()
    {
        VtLoopRunner.StartLoop(
            new Loop(() =>
            {
                VtLoopRunner.StartLoop(new Loop(() => Note("b", again: true)));
                return Note("a", again: false);
            })
        );
        VtLoopRunner.StartDelegate(() => Note("d", again: true), VtMotorPhase.Update);
        // The first step gives d, a, b and the second d, b, since a returned false.
        Host.Step();
        Host.Step();

        Assert.Equal("dabdb", _calls);
    }

    [Fact]
    public void AnExceptionNeitherRevivesAFinishedEntryNorRemovesAnother()
    {
        VtLoopRunner.StartDelegate(() => Note("a", again: false), VtMotorPhase.Update);
        VtLoopRunner.StartDelegate(
            () => Time.Frame == 1 ? throw new IOException() : Note("b", again: true),
            VtMotorPhase.Update
        );
        VtLoopRunner.StartDelegate(() => Note("c", again: true), VtMotorPhase.Update);
        for (var frame = 0; frame < 3; frame++)
            Host.Step();

        // The throw cuts its own pass short, so c misses that frame too; a still runs once, and b
        // and c twice.
        Assert.Equal("abcbc", _calls);
        Assert.Single(Errors);
    }

    private bool Note(string call, bool again)
    {
        _calls += call;
        return again;
    }

    private sealed class Loop(Func<bool> step) : IVtUpdateLoop
    {
        public bool UpdateLoop() => step();
    }
}
