using Newtonsoft.Json;

namespace Vellmar.Platform.Account;

internal sealed record CreateRequest(
    [property: JsonProperty("tenantId")] string TenantId,
    [property: JsonProperty("id")] string Id,
    [property: JsonProperty("accountData")] PlayerAccountData AccountData
);

internal sealed record CreateResponse([property: JsonProperty("account")] PlayerAccount? Account);

internal sealed record AuthenticateRequest(
    [property: JsonProperty("tenantId")] string TenantId,
    [property: JsonProperty("accountId")] string? AccountId,
    [property: JsonProperty("securityToken")] string? SecurityToken,
    [property: JsonProperty("accountData")] PlayerAccountData AccountData
)
{
    // The generated text would show the token.
    public override string ToString() => nameof(AuthenticateRequest);
}

internal sealed record AuthenticateResponse([property: JsonProperty("accountId")] string? Id);
