/*
 * Writes a protobuf Struct as spaced JSON text by recursion: Of(Struct) lays out the members,
 * Of(Value) picks a form by kind, and nested structs and lists come back through the same methods.
 * Strings, booleans and nulls are left to JsonFormatter.
 */
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;

namespace Vellmar.Platform.Analytics;

/// <summary>A struct as the protocol-buffer formatter lays it out, but with numbers in <see cref="RoundTripText"/>.</summary>
internal static class StructText
{
    public static string Of(Struct members) =>
        Enclose('{', members.Fields.Select(member => $"{KeyOf(member.Key)}: {Of(member.Value)}"), '}');

    /// <summary>
    /// JSON has no literal for NaN or the infinities, so those are written in quotes, as "NaN".
    /// </summary>
    private static string Of(Value value) =>
        value.KindCase switch
        {
            Value.KindOneofCase.StructValue => Of(value.StructValue),
            Value.KindOneofCase.ListValue => Enclose('[', value.ListValue.Values.Select(Of), ']'),
            Value.KindOneofCase.NumberValue when double.IsFinite(value.NumberValue) => RoundTripText.Of(
                value.NumberValue
            ),
            Value.KindOneofCase.NumberValue => $"\"{RoundTripText.Of(value.NumberValue)}\"",
            _ => JsonFormatter.Default.Format(value),
        };

    /// <summary>
    /// Formatting the key as a string value gives it the same quotes and escapes as any other text.
    /// </summary>
    private static string KeyOf(string key) =>
        key.Length > 0
            ? Of(Value.ForString(key))
            : throw new InvalidOperationException("A struct cannot have an empty key.");

    /// <summary>
    /// No items give "{ }" with a single space; one item gives, for example, "[ 1 ]".
    /// </summary>
    private static string Enclose(char open, IEnumerable<string> items, char close) =>
        string.Join(", ", items) is [_, ..] text ? $"{open} {text} {close}" : $"{open} {close}";
}
