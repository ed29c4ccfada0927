/*
 * Turns log values into text: plain JSON, or, for a LogMessage under the human-readable switch,
 * the bare message, a line break and indented JSON.
 */
using Corvane.Engine.Storage;
using Newtonsoft.Json;

namespace Vellmar.Platform.Logging;

internal interface IFormatter
{
    string Format(object? value);
}

internal sealed class JsonFormatter : IFormatter
{
    public string Format(object? value) => Json.Write(value);
}

internal sealed class LocalLogFormatter(bool isHumanReadable) : IFormatter
{
    public string Format(object? value) =>
        isHumanReadable && value is LogMessage record
            ? $"{record.Message}\n{Json.Write(record, Formatting.Indented)}"
            : Json.Write(value);
}
