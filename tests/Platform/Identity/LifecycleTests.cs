/*
 * Checks what the platform does when the host steps a frame, pauses, resumes or swaps its scene.
 * The tests drive the host by hand and observe either the relayed events or the cached device
 * information.
 */
namespace Corvane.Tests.Platform.Identity;

public sealed class LifecycleTests
{
    [Fact]
    public void Frames_and_the_lifecycle_are_relayed_across_a_change_of_scene()
    {
        using var app = new PlatformFixture();
        var events = app.Start().ApplicationEvents;
        List<string> heard = [];
        events.OnApplicationUpdate += () => heard.Add("frame");
        events.ApplicationEnteredBackground += () => heard.Add("background");
        events.ApplicationEnteredForeground += () => heard.Add("foreground");

        // The handlers were added before the scene is replaced, so the first "frame" proves that
        // they outlive it. Of the three steps, the one taken while paused raises no frame.
        app.Host.ReplaceScene();
        app.Step();
        app.Host.SetPaused(true);
        app.Step();
        app.Host.SetPaused(false);
        app.Step();

        Assert.Equal(["frame", "background", "foreground", "frame"], heard);
    }

    [Fact]
    public void The_device_is_read_again_only_on_returning_to_the_foreground()
    {
        using var app = new PlatformFixture();
        var device = new FakeDevice().PlugInto(app.Host);
        var info = app.Start().DeviceInfo;

        device.Language = "de";
        app.Host.SetPaused(true);
        // Pausing does not refresh the cached language, although the device already answers "de";
        // only the resume below does.
        Assert.Equal("pt", info.Region.LanguageCode);
        app.Host.SetPaused(false);

        Assert.Equal(
            "PlatformDeviceInfo: Model=Slab 3, Region={ RegionInfo: CountryCode=BR, LanguageCode=de, TimeZoneOffset=-03:00 }, "
                + "System={ SystemInfo: Platform=Android, Version=14, Android={ SystemAndroidInfo: APILevel=34 } }",
            info.ToString()
        );
    }
}
