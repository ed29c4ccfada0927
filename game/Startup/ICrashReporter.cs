namespace Game.Scripts.Startup;

/// <summary>The crash and performance reporter.</summary>
internal interface ICrashReporter
{
    void Start();

    /// <param name="permanent">Whether later sessions keep the property.</param>
    void AddSessionProperty(string key, string value, bool permanent);

    void SetUserIdentifier(string identifier);

    void AddBreadcrumb(string message);

    /// <summary>Ends the span that began with <see cref="Start"/>.</summary>
    void EndAppStartup();
}
