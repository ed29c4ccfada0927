/*
 * Logs how the networks of a waterfall answered. Loaded and Failed share Write and differ in the
 * text they supply for a response: the load state ahead of the latency, or the error after the
 * credentials.
 */
using Corvane.Engine;

namespace Core.Services.Ads;

internal static class WaterfallLog
{
    public static void Loaded(Waterfall? waterfall) =>
        Write(waterfall, response => $"\n...adLoadState: {response.LoadState}{LatencyAndCredentials(response)}");

    public static void Failed(Waterfall? waterfall) =>
        Write(waterfall, response => $"{LatencyAndCredentials(response)}\n...error: {response.Error}");

    /// <summary>
    /// The described text joins the network's name in one log entry, so it has to begin with its
    /// own line break.
    /// </summary>
    private static void Write(Waterfall? waterfall, Func<NetworkResponse, string> describe)
    {
        if (waterfall is null)
            return;
        Log.Info($"Waterfall Name: {waterfall.Name} and Test Name: {waterfall.TestName}");
        Log.Info($"Waterfall latency was: {waterfall.LatencyMilliseconds} milliseconds");
        foreach (var response in waterfall.Responses ?? [])
            Log.Info($"Network -> {response.Network}{describe(response)}");
    }

    // The values are the networks' account secrets; the keys are enough to see what is configured.
    private static string LatencyAndCredentials(NetworkResponse response) =>
        $"\n...latency: {response.LatencyMilliseconds} milliseconds\n...credentials: "
        + string.Join(", ", response.Credentials?.Keys.Select(key => $"{key}: ***") ?? []);
}
