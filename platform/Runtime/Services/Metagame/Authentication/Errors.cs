namespace Vellmar.Platform.Metagame.Authentication;

/// <summary>Recognises the game server's refusals of an account.</summary>
public static class Errors
{
    public static bool IsAccountBanned(IMetagameError error) => error.Code == "403";

    public static bool IsLoginConflict(IMetagameError error) => error.Code == "409";
}
