using System.Collections.Specialized;

namespace Vellmar.Platform.RemoteConfig;

/// <summary>One JSON document, fetched at each start and kept across runs. Call it on the main thread.</summary>
public interface IRemoteConfig : IDisposable
{
    event Action? DownloadStarted;

    /// <summary>Follows <see cref="ConfigChanged"/> or <see cref="ConfigUnchanged"/>.</summary>
    event Action? DownloadFinished;

    /// <summary>Carries the answer's text, empty when there was none.</summary>
    event Action<string>? DownloadFailed;
    event Action? ConfigChanged;
    event Action? ConfigUnchanged;

    /// <summary>A top-level member of the document: the same object until the document changes.</summary>
    /// <param name="defaultValue">For a member that is missing or does not fit; a new one when absent.</param>
    T Get<T>(string rootElement, T? defaultValue = default)
        where T : new();

    NameValueCollection GetQueryParameters();

    /// <summary>Adds to every later fetch whatever the collection holds then. One that is empty now is ignored.</summary>
    void AddCustomParameters(NameValueCollection? parameters);

    /// <summary>Forgets the document and fetches it again.</summary>
    void ForceUpdate();

    /// <summary>Takes a text as the document, as if it had been fetched.</summary>
    void UpdateLocalConfig(string data);
}
