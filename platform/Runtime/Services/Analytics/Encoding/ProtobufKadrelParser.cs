using System.Collections;
using System.Globalization;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Google.Protobuf.WellKnownTypes;
using Enum = System.Enum;

namespace Vellmar.Platform.Analytics;

/// <summary>
/// Flattens a message into event parameters. Compound values look like JSON but escape nothing; the backend reads
/// exactly these texts.
/// </summary>
internal static class ProtobufKadrelParser
{
    public static string GetProtoName(IMessage? message) => message?.Descriptor.FullName ?? "";

    /// <summary>The fields that are set, by schema name, in the order of their numbers.</summary>
    /// <exception cref="InvalidOperationException">A timestamp or a struct has no JSON form.</exception>
    /// <exception cref="ArgumentException">A text in a struct holds half a surrogate pair.</exception>
    public static OrderedDictionary<string, string> ToStringMap(IMessage? message)
    {
        var map = new OrderedDictionary<string, string>();
        foreach (var (field, value) in message is null ? [] : SetFieldsOf(message))
            map.Add(field.Name, ParseField(value, field));
        return map;
    }

    private static IEnumerable<(FieldDescriptor Field, object Value)> SetFieldsOf(IMessage message) =>
        from field in message.Descriptor.Fields.InFieldNumberOrder()
        let value = field.Accessor.GetValue(message)
        where !IsDefaultValue(value)
        select (field, value);

    private static bool IsDefaultValue(object? value) =>
        value switch
        {
            null or false or "" or 0 or 0u or 0L or 0UL or 0f or 0d => true,
            Enum member => NumberOf(member) == 0,
            ByteString bytes => bytes.IsEmpty,
            ICollection entries => entries.Count == 0,
            _ => false,
        };

    private static string ParseField(object? value, FieldDescriptor field) =>
        value switch
        {
            bool flag => flag ? "true" : "false",
            double number => RoundTripText.Of(number),
            float number => RoundTripText.Of(number),
            ByteString bytes => bytes.ToBase64(),
            Enum member => field.EnumType.FindValueByNumber(NumberOf(member))?.Name ?? member.ToString("D"),
            IMessage message => ParseMessage(message),
            IDictionary map => MapToJson(ParseMap(map, field.MessageType.Fields)),
            IList list => ParseRepeated(list, field),
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };

    private static string ParseNested(object? value, FieldDescriptor field)
    {
        var quote = QuoteForValue(value);
        return quote + ParseField(value, field) + quote;
    }

    private static string QuoteForValue(object? value) =>
        value is string or ByteString or Enum or Timestamp ? "\"" : "";

    private static string ParseMessage(IMessage message) =>
        message switch
        {
            Struct members => StructText.Of(members),
            Timestamp => JsonFormatter.Default.Format(message).Trim('"'),
            _ => MapToJson(SetFieldsOf(message).Select(set => (set.Field.Name, ParseNested(set.Value, set.Field)))),
        };

    private static string ParseRepeated(IList list, FieldDescriptor field) =>
        $"[{string.Join(',', list.Cast<object>().Select(element => ParseNested(element, field)))}]";

    /// <param name="entryFields">A map's entry is a message with the key in field 1 and the value in field 2.</param>
    private static IEnumerable<(string, string)> ParseMap(
        IDictionary map,
        MessageDescriptor.FieldCollection entryFields
    )
    {
        foreach (DictionaryEntry entry in map)
            yield return (ParseField(entry.Key, entryFields[1]), ParseNested(entry.Value, entryFields[2]));
    }

    private static string MapToJson(IEnumerable<(string Key, string Value)> pairs) =>
        $"{{{string.Join(',', pairs.Select(pair => $"\"{pair.Key}\":{pair.Value}"))}}}";

    private static int NumberOf(Enum member) => Convert.ToInt32(member, CultureInfo.InvariantCulture);
}
