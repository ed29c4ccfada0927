/*
 * Takes hooks whose types fix the method's shape: a request hook has no parameters for creation
 * and exactly one, an IReadOnlyPlayer, for authentication, while a response hook may have any. The
 * hook constructors check this, so a mismatch throws before registration.
 */
using Vellmar.Platform.Metagame.Hooks;

namespace Vellmar.Platform.Metagame;

/// <summary>Collects the hooks that run before and after an account is created or authenticated.</summary>
public interface IAuthenticationHooksRegister
{
    [Obsolete("Use AddRequestCreateHook instead.")]
    void AddCreateArgHook(NoArgsHook hook);
    void AddRequestCreateHook(NoArgsHook hook);

    [Obsolete("Use AddRequestAuthenticateHook instead.")]
    void AddAuthenticateArgHook(SingleArgHook<IReadOnlyPlayer> hook);
    void AddRequestAuthenticateHook(SingleArgHook<IReadOnlyPlayer> hook);

    [Obsolete("Use AddResponseCreateHook instead.")]
    void AddCreateHook(Hook hook);
    void AddResponseCreateHook(Hook hook);

    [Obsolete("Use AddResponseAuthenticateHook instead.")]
    void AddAuthenticateHook(Hook hook);
    void AddResponseAuthenticateHook(Hook hook);
}
