namespace Corvane.Engine;

internal sealed class RoutineRunner(GameTime time, EngineConsole console)
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps, time, console);
        _routines.Add(routine);
        routine.Resume();
        return routine;
    }

    public void Advance()
    {
        for (var i = 0; i < _routines.Count; i++)
            _routines[i].Advance();

        // A later routine may have deactivated an earlier one's object; that one still has to be released.
        for (var i = 0; i < _routines.Count; i++)
        {
            if (!_routines[i].IsRunning)
                _routines[i].Stop();
        }
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
