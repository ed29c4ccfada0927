/*
 * Takes the whole screen album without a folder and expects no faults.
 */
using Corvane.Tools.Screens;

namespace Corvane.Tests.Game.Menus;

public sealed class LegibilityTests
{
    [Fact]
    public void Every_text_on_every_screen_can_be_read_in_full() => Assert.Empty(Album.Take(folder: null).Faults);
}
