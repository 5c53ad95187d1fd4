using BenchmarkDotNet.Running;
using Lexmoor.Benchmarks;

Motor.DriverProbe.AnswerIfAsked();

// The whole game and the bare program that it is held against each run as a process of their own.
if (args is ["game", .. var pilotOptions])
    return GameBenchmark.Run(pilotOptions) ? 0 : 1;
if (args is ["bare", .. var bareOptions])
    return BareProgram.Run(bareOptions);
if (args is ["idle"])
    return IdleBenchmark.Run() ? 0 : 1;
if (args is ["memory", .. var memoryOptions])
    return MemoryBenchmark.Run(memoryOptions) ? 0 : 1;
if (args is ["levels", .. var levelOptions])
    return LevelHistoryBenchmark.Run(levelOptions) ? 0 : 1;

// Drawing needs a window and compares two ways within one run, so it has a harness of its own.
if (args is ["drawing"])
    return DrawingBenchmark.Run() ? 0 : 1;

if (args is ["lists"])
    return ListBenchmark.Run() ? 0 : 1;

if (args is ["board"])
    return BoardBenchmark.Run() ? 0 : 1;

// The rules have budgets for percentiles over whole games.
if (args is ["rules"])
    return RulesBenchmark.Run() ? 0 : 1;

if (args is ["bot"])
    return BotBenchmark.Run() ? 0 : 1;
if (args is ["words"])
    return WordSearchBenchmark.Run() ? 0 : 1;
if (args is ["chunks"])
    return LevelChunkBenchmark.Run() ? 0 : 1;

BenchmarkSwitcher.FromAssembly(typeof(DrawingBenchmark).Assembly).Run(args);
return 0;
