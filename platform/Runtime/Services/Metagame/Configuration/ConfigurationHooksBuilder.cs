using Vellmar.Platform.Metagame.Hooks;

#pragma warning disable CS0618 // Documents are of any number and type, which only the deprecated pool can pass.

namespace Vellmar.Platform.Metagame.Configuration;

/// <summary>Collects the hooks that receive the cached documents after every fetch.</summary>
public interface IConfigurationHooksBuilder
{
    void AddGetConfigurationHook(IHook hook);

    /// <summary>The pool also calls hooks that are added later.</summary>
    IArgsHookPool Build();
}

/// <inheritdoc cref="IConfigurationHooksBuilder"/>
public sealed class ConfigurationHooksBuilder(IHookSerializer hookSerializer) : IConfigurationHooksBuilder
{
    private readonly List<IHook> _getConfigsHooks = [];

    public void AddGetConfigurationHook(IHook hook) => _getConfigsHooks.Add(hook);

    public IArgsHookPool Build() => new ArgsHookPool(hookSerializer, _getConfigsHooks);
}
