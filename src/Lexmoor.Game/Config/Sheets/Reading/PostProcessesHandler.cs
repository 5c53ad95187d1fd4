using System.Text;

namespace LexmoorSolitaire;

/// <summary>Runs the waiting work in order, including any that it adds itself; a failure is logged and stops nothing.</summary>
internal sealed class PostProcessesHandler
{
    private readonly Queue<IPostProcess> _processes = [];

    public void AddProcess(IPostProcess process) => _processes.Enqueue(process);

    public void Process(BaseConfig config, StringBuilder log)
    {
        while (_processes.TryDequeue(out var process))
        {
            try
            {
                process.Resolve(config);
            }
            catch (Exception error)
            {
                log.Append(error is ConfigReaderException ? error.ToString() : error.Message).Append('\n');
            }
        }
    }
}
