using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;

namespace Corvane.ScreenAreas;

/// <summary>Phones whose cut-outs can be previewed.</summary>
public enum SimulatedDeviceType
{
    None = 0,
    iPhoneX = 1,
    iPhoneXsMax = 2,
    Pixel3XL = 3,
    OneVision = 4,
    Notchless = 5,
}

/// <summary>The safe area in pixels, as a fraction of the screen, and in canvas units.</summary>
public static class SafeAreaUtils
{
    /// <summary>Where the safe area starts and how long it is, as fractions of the screen's long side.</summary>
    private static readonly Dictionary<SimulatedDeviceType, (float Start, float Length)> NormalizedSafeAreas = new()
    {
        [SimulatedDeviceType.iPhoneX] = (0.04187192f, 0.9211823f),
        [SimulatedDeviceType.iPhoneXsMax] = (0.03794643f, 0.9285714f),
        [SimulatedDeviceType.Pixel3XL] = (0, 0.94222975f),
        [SimulatedDeviceType.OneVision] = (0, 0.9337302f),
    };

    /// <summary>Holds until the host stops.</summary>
    public static SimulatedDeviceType SimulatedDevice
    {
        get;
        set
        {
            field = value;
            if (value != SimulatedDeviceType.None)
                Host.Current.Stopping.Register(static () => SimulatedDevice = SimulatedDeviceType.None);
        }
    }

    public static bool IsPortrait => ScreenSize.X < ScreenSize.Y;

    internal static Vector2 ScreenSize => new(Stage.Current.Size.Width, Stage.Current.Size.Height);

    /// <summary>Where no system reports one, the whole screen is safe.</summary>
    public static Rect GetScreenSafeArea() =>
        SimulatedDevice == SimulatedDeviceType.None && Host.Current.Seams.Find<ISystemSafeArea>() is { } system
            ? system.Area
            : GetSafeAreaForDevice().Scaled(ScreenSize);

    public static Rect GetSafeAreaForDevice()
    {
        var (start, length) = NormalizedSafeAreas.GetValueOrDefault(SimulatedDevice, (0, 1));
        return IsPortrait ? new(0, start, 1, length) : new(start, 0, length, 1);
    }

    public static Rect GetNormalizedSafeArea()
    {
        var area = GetScreenSafeArea();
        return new(area.Min / ScreenSize, area.Size / ScreenSize);
    }

    public static Rect GetCanvasSafeArea(Vector2 referenceResolution) =>
        GetNormalizedSafeArea().Scaled(referenceResolution);

    public static Canvas? GetRootCanvas(Node? element) =>
        element switch
        {
            null => null,
            Canvas { IsRoot: true, IsActiveInScene: true } canvas => canvas,
            _ => GetRootCanvas(element.Parent),
        };

    public static Vector2 GetCanvasResolution(Canvas canvas) => canvas.Size;

    internal static bool AreClose(float a, float b) =>
        Math.Abs(a - b) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);
}
