/*
 * Pins the exact text that ProtobufKadrelParser.ToStringMap gives for the fields of a protobuf
 * message. A field at the top becomes a bare text in the map, while a nested message becomes one
 * JSON text, in which some kinds of value gain quotes. The theory therefore encodes its sample
 * twice, once directly and once wrapped in another Sample. The two facts cover field order,
 * default values and the Struct contents that are refused.
 */
using Google.Protobuf.WellKnownTypes;
using Vellmar.Platform.Analytics;

namespace Corvane.Tests.Platform.Analytics;

/// <summary>
/// The number rows depend on precision: -0.1 stays short, but 0.3333333333333333 needs 17 digits to
/// read back as the same double, and the float 0.33333334 takes nine. An enum value without a name,
/// such as 9, is written as its number yet still quoted when nested. The timestamp row is converted
/// to UTC, from 14:00 at +02:00 to 12:00, and its fraction is padded to three digits.
/// </summary>
public sealed class EncoderTests
{
    /// <summary>Swedish has U+2212 for a minus sign and a comma before decimals.</summary>
    [Theory]
    [InlineData("text", """ "a\"b,c" """, "a\"b,c", true)]
    [InlineData("small", "-5", "-5", false)]
    [InlineData("large", "-9000000000", "-9000000000", false)]
    [InlineData("unsigned", "\"18446744073709551615\"", "18446744073709551615", false)]
    [InlineData("wide", "-0.1", "-0.1", false)]
    [InlineData("wide", "0.3333333333333333", "0.33333333333333331", false)]
    [InlineData("wide", "1e15", "1E+15", false)]
    [InlineData("wide", "0.00001", "1E-05", false)]
    [InlineData("wide", "1.7976931348623157e308", "1.7976931348623157E+308", false)]
    [InlineData("wide", "\"NaN\"", "NaN", false)]
    [InlineData("wide", "\"-Infinity\"", "-Infinity", false)]
    [InlineData("narrow", "0.1", "0.1", false)]
    [InlineData("narrow", "0.33333334", "0.333333343", false)]
    [InlineData("flag", "true", "true", false)]
    [InlineData("blob", "\"AAE=\"", "AAE=", true)]
    [InlineData("kind", "1", "SAMPLE_KIND_RARE", true)]
    [InlineData("kind", "9", "9", true)]
    [InlineData("at", "\"2024-05-01T14:00:00.5+02:00\"", "2024-05-01T12:00:00.500Z", true)]
    [InlineData("extra", "{}", "{ }", false)]
    [InlineData(
        "extra",
        """{"k":"<\"\n","n":[0.3333333333333333,-1,null,true,[]],"o":{"a":{}}}""",
        """{ "k": "\u003c\"\n", "n": [ 0.33333333333333331, -1, null, true, [ ] ], "o": { "a": { } } }""",
        false
    )]
    [InlineData("texts", """["a\"",""]""", """["a"",""]""", false)]
    [InlineData("samples", """[{"small":5},{}]""", """[{"small":5},{}]""", false)]
    [InlineData("kinds", "[1,0]", """["SAMPLE_KIND_RARE","SAMPLE_KIND_NONE"]""", false)]
    [InlineData("names", """{"2":"y","-1":""}""", """{"2":"y","-1":""}""", false)]
    [InlineData("weights", """{"true":0,"false":1.5}""", """{"true":0,"false":1.5}""", false)]
    [InlineData("inner_sample", "{}", "{}", false)]
    public void Each_kind_of_field_has_its_exact_text_at_the_top_and_nested(
        string field,
        string json,
        string text,
        bool isQuotedWhenNested
    )
    {
        var sample = Sample.Parser.ParseJson($"{{\"{field}\":{json}}}");
        // The culture changes after the parsing, so the encoder alone runs under Swedish rules.
        using var culture = new CultureScope("sv-SE");

        var nested = isQuotedWhenNested ? $"\"{text}\"" : text;
        // Comparing the complete map also proves that fields left unset are absent. An empty
        // message that was set does count as present, as the rows with {} show.
        Assert.Equal([new(field, text)], ProtobufKadrelParser.ToStringMap(sample).ToList());
        Assert.Equal(
            $"{{\"{field}\":{nested}}}",
            ProtobufKadrelParser.ToStringMap(new Sample { InnerSample = sample })["inner_sample"]
        );
    }

    [Fact]
    public void Fields_come_in_the_order_of_their_numbers_and_a_negative_zero_is_a_default()
    {
        // The properties are assigned against the expected order, so the output cannot merely echo
        // the assignments. Negative zero equals zero, so the field is left out, whereas the empty
        // innermost message is kept as {}.
        var sample = new Sample
        {
            InnerSample = new() { InnerSample = new(), Text = "b" },
            Wide = -0d,
            Text = "a",
        };

        Assert.Equal(
            [new("text", "a"), new("inner_sample", """{"text":"b","inner_sample":{}}""")],
            ProtobufKadrelParser.ToStringMap(sample).ToList()
        );
    }

    [Fact]
    public void A_struct_quotes_what_is_not_a_number_and_refuses_what_has_no_json_form()
    {
        Assert.Equal("""{ "k": "NaN" }""", Encode("k", Value.ForNumber(double.NaN)));
        Assert.Throws<InvalidOperationException>(() => Encode("", Value.ForBool(true)));
        // A Value whose kind was never set has no JSON form, not even null.
        Assert.Throws<InvalidOperationException>(() => Encode("k", new Value()));
        // A high surrogate without its partner is not valid text. It is refused with another
        // exception type than the two cases above.
        Assert.Throws<ArgumentException>(() => Encode("k", Value.ForString("\ud800")));

        static string Encode(string key, Value value) =>
            ProtobufKadrelParser.ToStringMap(new Sample { Extra = new() { Fields = { [key] = value } } })["extra"];
    }
}
