using System.Numerics;
using SkiaSharp;

namespace Corvane.Engine.Graphics;

public static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) =>
        new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>How much the matrix enlarges along the axis that it stretches the most.</summary>
    internal static float LargestScale(this SKMatrix m) =>
        Math.Max(float.Hypot(m.ScaleX, m.SkewY), float.Hypot(m.SkewX, m.ScaleY));

    private static byte Channel(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);
}
