/*
 * Maps recovery errors to 1001 to 1003 and association errors to 1101 to 1103, so that the number
 * alone tells which of the two operations failed, while a value not listed gives -1 in both and no
 * longer tells them apart.
 */
namespace Vellmar.Platform.Account;

/// <summary>The codes under which failed links and recoveries are counted.</summary>
internal static class AccountErrorTypes
{
    public static int ToStatusCode(this AccountRecoveryErrorType type) =>
        type switch
        {
            AccountRecoveryErrorType.InternalError => 1001,
            AccountRecoveryErrorType.LoginWithProviderFailed => 1002,
            AccountRecoveryErrorType.NoAccountFound => 1003,
            _ => -1,
        };

    public static int ToStatusCode(this AccountAssociationErrorType type) =>
        type switch
        {
            AccountAssociationErrorType.InternalError => 1101,
            AccountAssociationErrorType.LoginWithProviderFailed => 1102,
            AccountAssociationErrorType.ProviderAlreadyAssociatedWithAnotherAccount => 1103,
            _ => -1,
        };
}
