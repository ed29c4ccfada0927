using System.Globalization;
using System.Text;
using Corvane.Engine;
using Corvane.Engine.Web;
using Vellmar.Services.DateTime;

namespace Vellmar.Clock;

/// <summary>The HTTP service that answers with the whole seconds since 1970.</summary>
internal static class TimeService
{
    private static readonly long FirstSecond = DateTime.MinValue.ToEpoch();
    private static readonly long LastSecond = DateTime.MaxValue.ToEpoch();

    public static IEnumerator<Wait> Ask(Action<TimeReading> report)
    {
        var reading = AskAsync(Host.Current);
        yield return reading;
        report(reading.Result);
    }

    private static async Task<TimeReading> AskAsync(Host host)
    {
        var response = await new WebRequest { Uri = new Uri($"https://{host.Settings.HostOf("Time")}/") }.SendAsync();
        if (response.Result is WebResult.ConnectionError or WebResult.ProtocolError)
            return new TimeReading(null, response.Error);

        var text = Encoding.UTF8.GetString(response.Data ?? []);
        return
            long.TryParse(text, CultureInfo.InvariantCulture, out var seconds)
            && seconds >= FirstSecond
            && seconds <= LastSecond
            ? new TimeReading(new TimeAnswer(DateTimeExtensions.FromEpoch(seconds), host.Clock.GetTimestamp()))
            : new TimeReading(null, Unparsed: text);
    }
}
