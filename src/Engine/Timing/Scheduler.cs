/*
 * Run plays one frame: it empties the start queue, including nodes queued meanwhile, then calls
 * the frame steps, then resumes the due routines. After an error that the runtime reports, the
 * loop goes on with the next entry. Outdated entries are removed only after each loop, so that its
 * indices hold.
 */
namespace FifteenBanners.Engine;

/// <summary>Runs a frame's starts, frame steps and routines, each in the order in which they came.</summary>
internal sealed class Scheduler(Runtime runtime)
{
    private readonly Queue<Node> _starts = new();
    private readonly List<(Node Node, int Activation)> _steps = [];
    private readonly List<Routine> _routines = [];

    public void QueueStart(Node node) => _starts.Enqueue(node);

    public void AddStep(Node node) => _steps.Add((node, node.Activation));

    public void AddRoutine(Routine routine) => _routines.Add(routine);

    public void Run()
    {
        while (_starts.TryDequeue(out Node? node))
        {
            try
            {
                node.StartIfActive();
            }
            catch (Exception error) when (runtime.Reported(error))
            {
            }
        }

        RunSteps();
        RunRoutines();
    }

    private void RunSteps()
    {
        // The count is taken first, so a node added during the loop waits for the next run.
        for (int i = 0, count = _steps.Count; i < count; i++)
        {
            (Node node, int activation) = _steps[i];
            try
            {
                // A changed activation number marks the entry as outdated, so a node added again
                // under a new number is not stepped twice.
                if (node.Activation == activation)
                {
                    ((IFrameStep)node).Step();
                }
            }
            catch (Exception error) when (runtime.Reported(error))
            {
            }
        }

        _steps.RemoveAll(static entry => entry.Node.Activation != entry.Activation);
    }

    private void RunRoutines()
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i] is { IsRunning: true, IsDue: true } routine)
            {
                routine.Resume();
            }
        }

        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
