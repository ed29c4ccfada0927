namespace Vellmar.Platform.Account;

/// <summary>The outside logins that an account can be linked to.</summary>
public enum ProviderType
{
    GameCenter = 0,
    GooglePlayGames = 1,
    Facebook = 2,
    SignInWithApple = 3,
    DeviceId = 4,
    Dummy = 99,
    Test = 100,
}

/// <summary>The providers' texts on the wire, in metrics and in analytics.</summary>
public static class ProviderTypes
{
    /// <summary>Every provider type, in ascending order.</summary>
    public static IReadOnlyList<ProviderType> All { get; } = Enum.GetValues<ProviderType>();

    public static string ToCanonicalString(this ProviderType type) =>
        type switch
        {
            ProviderType.GooglePlayGames => "googleplay",
            ProviderType.SignInWithApple => "appleid",
            _ => type.ToString().ToLowerInvariant(),
        };

    /// <summary>The type that a canonical text or a member name stands for, in any letter case.</summary>
    public static ProviderType? From(string? text)
    {
        foreach (var type in All)
        {
            if (Is(type.ToCanonicalString()) || Is(type.ToString()))
                return type;
        }
        return null;

        bool Is(string name) => name.Equals(text, StringComparison.OrdinalIgnoreCase);
    }
}
