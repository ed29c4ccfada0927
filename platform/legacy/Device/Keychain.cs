namespace Kesh.Core;

/// <summary>The system's keychain, in which this library keeps nothing.</summary>
public static class Keychain
{
    public static void Clear() { }
}
