namespace Vellmar.Platform.Account;

/// <summary>Why a login could not be linked.</summary>
public enum AccountAssociationErrorType
{
    LoginWithProviderFailed,
    InternalError,
    ProviderAlreadyAssociatedWithAnotherAccount,
}

/// <summary>Why an account could not be recovered.</summary>
public enum AccountRecoveryErrorType
{
    NoAccountFound,
    LoginWithProviderFailed,
    InternalError,
}

/// <summary>Why a login could not be unlinked.</summary>
public enum AccountDisassociationErrorType
{
    InternalError,
}

/// <summary>A failure to link a login.</summary>
public interface IAccountAssociationError
{
    AccountAssociationErrorType ErrorType { get; }
    string Message { get; }
}

/// <summary>A failure to unlink a login.</summary>
public interface IAccountDisassociationError
{
    AccountDisassociationErrorType ErrorType { get; }
    string Message { get; }
}

/// <summary>A failure to recover an account.</summary>
public interface IAccountRecoveryError
{
    AccountRecoveryErrorType ErrorType { get; }
    string Message { get; }
}

/// <summary>A failure to list the linked providers.</summary>
public interface IProviderAssociationLoadError
{
    string Message { get; }
}

/// <inheritdoc cref="IAccountAssociationError"/>
public sealed record AccountAssociationError(AccountAssociationErrorType ErrorType, string Message)
    : IAccountAssociationError;

/// <inheritdoc cref="IAccountDisassociationError"/>
public sealed record AccountDisassociationError(AccountDisassociationErrorType ErrorType, string Message)
    : IAccountDisassociationError
{
    public AccountDisassociationError(IPlatformAccountError error)
        : this(AccountDisassociationErrorType.InternalError, error.Message) { }
}

/// <inheritdoc cref="IAccountRecoveryError"/>
public sealed record AccountRecoveryError(AccountRecoveryErrorType ErrorType, string Message) : IAccountRecoveryError;

internal sealed record ProviderAssociationLoadError(string Message) : IProviderAssociationLoadError;
