using Corvane.Engine;

namespace Kesh.Core;

/// <summary>Leaves the application; by default to the background, as a phone's back button does.</summary>
public sealed class Quitter(Quitter.IAppQuitter? quitter = null)
{
    private readonly IAppQuitter _quitter = quitter ?? new AndroidMoveTaskToBackQuitter();

    /// <summary>One way of leaving.</summary>
    public interface IAppQuitter
    {
        void Quit();
    }

    public void Quit() => _quitter.Quit();
}

/// <summary>Sends the application to the background instead of ending it.</summary>
public sealed class AndroidMoveTaskToBackQuitter : Quitter.IAppQuitter
{
    public void Quit() => Host.Current.Seams.Get<IApplicationWindow>().Minimise();
}

/// <summary>Ends the application.</summary>
public sealed class HalvikAppQuitter : Quitter.IAppQuitter
{
    public void Quit() => Host.Current.Seams.Get<IApplicationWindow>().RequestQuit();
}

/// <summary>Leaves the application the default way.</summary>
public static class QuitUtil
{
    private static readonly Quitter Default = new();

    public static void Quit() => Default.Quit();
}
