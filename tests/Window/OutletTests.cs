using Corvane.Desktop;

namespace Corvane.Tests.Window;

public class OutletTests
{
    [Theory]
    // Elsewhere than on Windows a failure is printed, whatever the game was started from.
    [InlineData(false, false, true, "Console")]
    [InlineData(false, false, false, "Console")]
    [InlineData(false, true, false, "Redirection")]
    // The windowed Windows build: from Explorer or a shortcut, from a command prompt, and redirected from either.
    [InlineData(true, false, false, "MessageBox")]
    [InlineData(true, false, true, "Console")]
    [InlineData(true, true, false, "Redirection")]
    [InlineData(true, true, true, "Redirection")]
    public void A_failure_to_start_goes_where_it_can_be_read(
        bool onWindows,
        bool errorRedirected,
        bool hasConsole,
        string outlet
    ) =>
        Assert.Equal(
            Enum.Parse<Outlet>(outlet),
            new StandardStreams(onWindows, errorRedirected, hasConsole).ForFailure
        );
}
