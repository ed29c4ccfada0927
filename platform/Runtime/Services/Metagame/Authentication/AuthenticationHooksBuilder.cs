/*
 * Gathers account hooks in four lists, one for each pairing of create or authenticate with request
 * or response, and wraps each list in a pool. The Add methods only append, without looking for
 * duplicates, and the obsolete ones forward to their successors. Build hands the lists themselves
 * to the pools, so both sides share them from then on.
 */
using Vellmar.Platform.Metagame.Hooks;

namespace Vellmar.Platform.Metagame.Authentication;

/// <summary>The pools that an account flow calls before and after it creates or authenticates an account.</summary>
public sealed record AuthenticationHookPools(
    INoArgsHookPool RequestCreate,
    ISingleArgHookPool<IReadOnlyPlayer> RequestAuthenticate,
    IHookPool<IReadOnlyPlayer, long> ResponseCreate,
    IHookPool<IReadOnlyPlayer, long> ResponseAuthenticate
);

/// <summary>Collects account hooks and builds their pools.</summary>
public interface IAuthenticationHooksBuilder : IAuthenticationHooksRegister
{
    /// <summary>The pools also call hooks that are added later.</summary>
    AuthenticationHookPools Build();
}

/// <inheritdoc cref="IAuthenticationHooksBuilder"/>
public sealed class AuthenticationHooksBuilder(IHookSerializer hookSerializer) : IAuthenticationHooksBuilder
{
    /// <summary>
    /// These lists must stay the same instances for the builder's whole life, because pools already
    /// built refer to them.
    /// </summary>
    private readonly List<NoArgsHook> _requestCreateHooks = [];
    private readonly List<SingleArgHook<IReadOnlyPlayer>> _requestAuthenticateHooks = [];
    /// <summary>
    /// Response hooks are kept as plain Hook; their argument types, a player and a long, appear
    /// only on the pools made in Build.
    /// </summary>
    private readonly List<Hook> _responseCreateHooks = [];
    private readonly List<Hook> _responseAuthenticateHooks = [];

    public void AddRequestCreateHook(NoArgsHook hook) => _requestCreateHooks.Add(hook);

    public void AddRequestAuthenticateHook(SingleArgHook<IReadOnlyPlayer> hook) => _requestAuthenticateHooks.Add(hook);

    public void AddResponseCreateHook(Hook hook) => _responseCreateHooks.Add(hook);

    public void AddResponseAuthenticateHook(Hook hook) => _responseAuthenticateHooks.Add(hook);

    [Obsolete("Use AddRequestCreateHook instead.")]
    public void AddCreateArgHook(NoArgsHook hook) => AddRequestCreateHook(hook);

    [Obsolete("Use AddRequestAuthenticateHook instead.")]
    public void AddAuthenticateArgHook(SingleArgHook<IReadOnlyPlayer> hook) => AddRequestAuthenticateHook(hook);

    /// <summary>
    /// The old names differ only in "Arg": with it a hook joins a request list, without it a
    /// response list.
    /// </summary>
    [Obsolete("Use AddResponseCreateHook instead.")]
    public void AddCreateHook(Hook hook) => AddResponseCreateHook(hook);

    [Obsolete("Use AddResponseAuthenticateHook instead.")]
    public void AddAuthenticateHook(Hook hook) => AddResponseAuthenticateHook(hook);

    /// <summary>
    /// Passing copies would cut the pools off from later additions. Each call makes new pools over
    /// the same four lists.
    /// </summary>
    public AuthenticationHookPools Build() =>
        new(
            new NoArgsHookPool(hookSerializer, _requestCreateHooks),
            new SingleArgHookPool<IReadOnlyPlayer>(hookSerializer, _requestAuthenticateHooks),
            new HookPool<IReadOnlyPlayer, long>(hookSerializer, _responseCreateHooks),
            new HookPool<IReadOnlyPlayer, long>(hookSerializer, _responseAuthenticateHooks)
        );
}
