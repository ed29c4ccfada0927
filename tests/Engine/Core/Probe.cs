/*
 * Records what the engine calls on a component in a list the test hands in, which several probes
 * can share to show the order between them.
 */
using Corvane.Engine;

namespace Corvane.Tests.Engine.Core;

/// <summary>Notes every callback as "name.callback", and can act in one.</summary>
internal sealed class Probe(string name, List<string> calls) : Component
{
    /// <summary>
    /// Keyed by the word passed to Note, so "pause" and "resume" are separate entries. A test can
    /// add or replace one at any time before the callback.
    /// </summary>
    public Dictionary<string, Action> Do { get; } = [];

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnPhysicsStep() => Note("step");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

    protected override void OnQuit() => Note("quit");

    private void Note(string callback)
    {
        // Noted before the action runs, so whatever the action sets off, even an exception, comes
        // after this word.
        calls.Add($"{name}.{callback}");
        Do.GetValueOrDefault(callback)?.Invoke();
    }
}
