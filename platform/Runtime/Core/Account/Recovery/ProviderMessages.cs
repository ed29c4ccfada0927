using Newtonsoft.Json;

namespace Vellmar.Platform.Account;

/// <summary>A linked login as the service lists it.</summary>
internal sealed record Provider(
    [property: JsonProperty("providerName")] string? ProviderName,
    [property: JsonProperty("providerUserId")] string? ProviderUserId
)
{
    // The user id may be an e-mail address, and this text is logged.
    public override string ToString() => nameof(Provider);
}

internal sealed record RecoverAccountResponse(
    [property: JsonProperty("account")] PlayerAccount? Account,
    [property: JsonProperty("providers")] List<Provider?>? Providers
);

internal sealed record GetPlayerProvidersResponse([property: JsonProperty("providers")] List<Provider?>? Providers);

internal sealed record DisassociateAccountRequest(
    [property: JsonProperty("tenantId")] string TenantId,
    [property: JsonProperty("accountId")] string? AccountId
);
