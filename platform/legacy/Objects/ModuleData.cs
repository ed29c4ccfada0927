using Corvane.Engine;

namespace Kesh.Modules;

/// <summary>A module's settings, kept among the resources under the name of their type.</summary>
public abstract class ModuleData
{
    public string? ModuleDataRootPath { get; set; }

    public virtual object? configObject => null;

    /// <summary>Prefers the settings made for the platform that this client reports itself as.</summary>
    public static T? Load<T>()
        where T : ModuleData =>
        Host.Current.Resources.Load<T>($"{typeof(T).Name}_Android") ?? Host.Current.Resources.Load<T>(typeof(T).Name);
}
