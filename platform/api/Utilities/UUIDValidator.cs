using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Vellmar.Platform.Utilities;

/// <summary>Checks the form of account ids.</summary>
public static partial class UUIDValidator
{
    // \z, because $ would let a trailing line feed through.
    [GeneratedRegex(@"^[0-9a-fA-F]{8}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{12}\z")]
    private static partial Regex Uuid { get; }

    public static bool IsValidUUID([NotNullWhen(true)] string? accountId) =>
        accountId is not null && Uuid.IsMatch(accountId);
}
