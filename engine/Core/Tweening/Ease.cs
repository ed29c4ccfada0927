namespace Corvane.Engine.Tweening;

/// <summary>Maps the share of time gone, 0 to 1, to the share of the way covered. Any curve will do.</summary>
public delegate float Easing(float t);

/// <summary>The usual curves.</summary>
public static class Ease
{
    public static readonly Easing Linear = t => t;
    public static readonly Easing InQuad = t => t * t;
    public static readonly Easing OutQuad = Out(InQuad);
    public static readonly Easing InCubic = t => t * t * t;
    public static readonly Easing OutCubic = Out(InCubic);
    public static readonly Easing InOutCubic = InOut(InCubic);
    public static readonly Easing InQuint = t => t * t * t * t * t;
    public static readonly Easing OutQuint = Out(InQuint);
    public static readonly Easing InSine = t => 1 - float.CosPi(t / 2);
    public static readonly Easing InOutSine = InOut(InSine);
    public static readonly Easing InCirc = t => 1 - MathF.Sqrt(1 - t * t);
    public static readonly Easing OutCirc = Out(InCirc);

    /// <summary>Draws back by a tenth before it sets off.</summary>
    public static readonly Easing InBack = t => t * t * (t + 1.70158f * (t - 1));
    public static readonly Easing OutBack = Out(InBack);

    /// <summary>A fall and three rebounds, each a quarter as high as the one before.</summary>
    public static readonly Easing OutBounce = t =>
    {
        var time = t * 2.75f;
        var (apex, halfWidth) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - halfWidth * halfWidth + (time - apex) * (time - apex);
    };

    private static Easing Out(Easing easeIn) => t => 1 - easeIn(1 - t);

    private static Easing InOut(Easing easeIn) => t => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;
}
