namespace Corvane.Engine;

/// <summary>The things a component is told.</summary>
internal enum Callback
{
    // The three recurring ones come first: their values index the scheduler's lists.
    PhysicsStep,
    Frame,
    LateFrame,
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
    Pause,
    Resume,
    Quit,
}
