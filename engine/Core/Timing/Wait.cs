using Corvane.Engine.Tweening;

namespace Corvane.Engine;

/// <summary>What a routine yields. A tween, a task or another routine converts to a wait for its end.</summary>
public readonly struct Wait
{
    private Wait(object? subject, float duration = 0, bool unscaled = false)
    {
        Subject = subject;
        Duration = duration;
        IsUnscaled = unscaled;
    }

    public static Wait NextFrame => default;

    internal object? Subject { get; }
    internal float Duration { get; }
    internal bool IsUnscaled { get; }

    internal bool IsSubjectDone =>
        Subject switch
        {
            Func<bool> condition => condition(),
            Routine routine => !routine.IsRunning,
            Tween tween => !tween.IsActive,
            Task task => task.IsCompleted,
            _ => true,
        };

    public static implicit operator Wait(Routine routine) => new(routine);

    public static implicit operator Wait(Tween tween) => new(tween);

    public static implicit operator Wait(Task task) => new(task);

    public static Wait Seconds(float seconds) => new(null, seconds);

    public static Wait UnscaledSeconds(float seconds) => new(null, seconds, unscaled: true);

    public static Wait Until(Func<bool> condition) => new(condition);

    /// <summary>Runs other steps as part of this routine: they start at once and stop with it.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(steps);
}
