/*
 * Adds pictures of the two debug scenes to an Album. The inspector is tapped onward until its next
 * control no longer responds, so its last page is found without knowing how many there are.
 */
using System.Numerics;
using Corvane.Headless;

namespace Corvane.Tools.Screens;

internal static class DebugTour
{
    public static void Take(Album album)
    {
        // The block disposes of the inspector before the line-up starts.
        using (var inspector = new HeadlessDebugScene("inspector"))
        {
            album.Add("inspector-first", inspector);
            while (inspector.CanTap("next"))
                inspector.Tap("next");
            album.Add("inspector-last", inspector);
        }

        using var lineUp = new HeadlessDebugScene("lineup");
        lineUp.Advance(2.5);
        album.Add("lineup", lineUp);
        lineUp.Drag(new Vector2(540, 100), by: new Vector2(0, 1500));
        album.Add("lineup-dragged", lineUp);
    }
}
