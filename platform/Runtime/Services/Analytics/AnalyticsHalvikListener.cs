/*
 * Passes the start and pause calls that reach a HalvikListener on to an IHalvikObserver, which
 * CreateWithObserver hands to the base class; without an observer they do nothing.
 */
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform.Analytics;

internal interface IHalvikObserver
{
    void OnStart();
    void OnPause(bool isPaused);
}

/// <summary>For a sink that has to tell sessions apart by itself.</summary>
internal sealed class AnalyticsHalvikListener : HalvikListener<AnalyticsHalvikListener, IHalvikObserver>
{
    public static void CreateWithObserver(IHalvikObserver observer) =>
        Create(observer, nameof(AnalyticsHalvikListener));

    protected override void OnStart() => Observer?.OnStart();

    protected override void OnPause(bool paused) => Observer?.OnPause(paused);
}
