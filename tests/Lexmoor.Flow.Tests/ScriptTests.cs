namespace Lexmoor.Flow.Tests;

public sealed class ScriptTests
{
    // The runner takes one test at a time, so the first starts every script and each then waits for its own.
    private static readonly Lazy<Dictionary<string, Task<Outcome>>> Runs = new(() =>
        FlowScript.Names.ToDictionary(name => name, name => Task.Run(() => new FlowScript(name).RunAsync()))
    );

    public static TheoryData<string> Scripts => [.. FlowScript.Names];

    public static TheoryData<string> WindowScripts =>
        [.. FlowScript.Names.Where(name => new FlowScript(name).WantsWindow)];

    [Theory]
    [MemberData(nameof(Scripts))]
    public async Task Headless(string script) => (await Runs.Value[script]).AssertSuccess();

    [WindowTheory]
    [MemberData(nameof(WindowScripts))]
    public async Task In_a_real_window(string script)
    {
        using var display = new VirtualDisplay();
        (await new FlowScript(script).RunAsync(display)).AssertSuccess();
    }
}
