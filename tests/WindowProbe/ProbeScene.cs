/*
 * Builds a scene whose controls report on the console what they receive, so that another process
 * can test the desktop host from outside. Buttons in three corners log a click, open the launch
 * link and play a crowd of sounds; the fourth corner holds a text field. A two-coloured image and
 * a scrolling list serve as landmarks for pixel checks. The messages and colours are matched
 * literally by the window tests.
 */
using Corvane.Engine;
using Corvane.Engine.Audio;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;

namespace Corvane.Tests.WindowProbe;

/// <summary>A scene for the real desktop host that says on the console what reaches it.</summary>
internal static class ProbeScene
{
    private const string Halves = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2">
          <rect width="1" height="2" fill="#ff0000"/><rect x="1" width="1" height="2" fill="#0000ff"/>
        </svg>
        """;

    public static void Build(Host host)
    {
        var speaker = host.Scene.Attach(new AudioSource());
        var text = new Label();
        var field = new TextField(text);
        field.Submitted += () => Log.Info($"typed {field.Text}");
        host.Seams.Get<IClipboard>().Text = "pasted";

        // The white box covers 600 of the list's 700 units, leaving a black strip that shows only
        // after scrolling.
        var list = new Box(Color.Black).At(Place.TopBand(700)).With(new Box(Color.White).At(Place.TopBand(600)));
        host.Scene.Add(new Canvas())
            .With(
                new Box(Color.White).At(Place.Fill()),
                new Image(Sprite.FromSvg("halves", Halves)).At(Place.Centre(800, 800)),
                Corner(Place.TopLeft(200, 200), new Button(() => Log.Info($"click in frame {host.Time.FrameCount}"))),
                Corner(Place.TopRight(200, 200), field).With(text),
                Corner(Place.BottomLeft(200, 200), new Button(() => host.OpenAddress(host.LaunchLink))),
                Corner(Place.BottomRight(200, 200), new Button(PlayCrowd)),
                new Element().At(Place.Bottom(400, 400)).With(new ScrollView(list)).With(list)
            );

        host.PauseChanged += paused => Log.Info(paused ? "paused" : "resumed");
        // Set only on quitting, so it reaches the disk only if the host saves after this event.
        host.Quitting += () => host.Preferences.SetString("farewell", "saved");
        // Logged last, so whoever waits for this line finds the controls and handlers in place.
        Log.Info($"ready in {host.DataFolder}");

        void PlayCrowd()
        {
            // Forty shots start in one call, twenty of each clip, so that they overlap in the mix.
            for (var i = 0; i < 40; i++)
                speaker.PlayOneShot(AudioClip.Load(i % 2 == 0 ? "hit-cannon" : "hit-blunt"));
        }
    }

    private static Box Corner(Place place, Control control) => new Box(new Color(0, 1, 0)).At(place).With(control);
}
