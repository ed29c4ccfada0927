namespace Corvane.Engine;

/// <summary>The loop's time, in seconds. Scaled time is the game's; unscaled time ignores the game speed.</summary>
public sealed class GameTime
{
    private const double Step = 0.02;

    /// <summary>A longer hitch is lost rather than caught up, so a slow frame cannot cause a slower one.</summary>
    private const double LongestFrame = 0.25;

    /// <summary>Sums of frame lengths fall a rounding error short of the round numbers they are compared with.</summary>
    internal const double Tolerance = 1e-6;

    private double _unstepped;

    public float FixedStep => (float)Step;

    /// <summary>The game speed: 1 is normal, 0 stops scaled time. Takes effect with the next frame.</summary>
    public float Scale
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            field = value;
        }
    } = 1;

    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Elapsed { get; private set; }
    public double UnscaledElapsed { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>How far the frame lies between the last physics step and the next, from 0 to 1.</summary>
    public float StepFraction => (float)Math.Clamp(_unstepped / Step, 0, 1);

    internal void BeginFrame(double seconds)
    {
        var scaled = Math.Min(seconds * Scale, LongestFrame);
        FrameCount++;
        Delta = (float)scaled;
        UnscaledDelta = (float)seconds;
        Elapsed += scaled;
        UnscaledElapsed += seconds;
        _unstepped += scaled;
    }

    internal bool TakeFixedStep()
    {
        if (_unstepped < Step - Tolerance)
            return false;
        _unstepped -= Step;
        return true;
    }

    internal double Now(bool unscaled) => unscaled ? UnscaledElapsed : Elapsed;
}
