namespace Vellmar.Platform.Utilities;

/// <summary>Lists the members of enumerations.</summary>
public static class Enums
{
    /// <summary>In numeric order, negative values first.</summary>
    public static T[] AllValues<T>()
        where T : struct, Enum => [.. Enum.GetValues<T>().Order()];
}
