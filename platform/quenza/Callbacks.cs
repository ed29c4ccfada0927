using Corvane.Engine;

namespace Quenza;

internal static class Callbacks
{
    /// <summary>Runs somebody else's callback and logs its failure, on a thread that may outlive the host.</summary>
    public static void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
