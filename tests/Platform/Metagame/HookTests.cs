/*
 * Checks how hooks are validated, how hook pools fill a method's parameters, and how the JSON and
 * Protobuf serializers encode and decode the extra values in a blob. Hooks find the methods of the
 * nested Target by name and bind them by parameter type, so those signatures are test data:
 * changing a type there changes what the tests prove. A pool calls its hooks with its arguments
 * and a blob, and returns the marshalled results.
 */
using System.Text;
using Newtonsoft.Json;
using Protos.V1;
using Vellmar.Platform.Metagame;
using Vellmar.Platform.Metagame.Authentication;
using Vellmar.Platform.Metagame.Exceptions;
using Vellmar.Platform.Metagame.Hooks;

namespace Corvane.Tests.Platform.Metagame;

public sealed class HookTests
{
    private readonly Target _target = new();

    /// <summary>
    /// Making the hook is enough to get the error; nothing is called. Greet is refused for
    /// Hook&lt;Player&gt; because it declares IReadOnlyPlayer, although the next test passes a
    /// Player to it through another kind of hook.
    /// </summary>
    [Fact]
    public void A_hook_checks_its_method_when_it_is_made()
    {
        Assert.Equal("Provided hook method doesn't exist", MessageOf(() => new Hook(_target, "Absent")));
        Assert.Equal(
            "This hook only accepts methods without arguments",
            MessageOf(() => new NoArgsHook(_target, nameof(Target.Greet)))
        );
        Assert.Equal(
            "First method argument must be of type Vellmar.Platform.Metagame.Player",
            MessageOf(() => new Hook<Player>(_target, nameof(Target.Greet)))
        );
        Assert.Equal(
            "This hook only accepts a single, predefined argument",
            MessageOf(() => new SingleArgHook<ConfigSpec>(_target, nameof(Target.Mixed)))
        );

        static string MessageOf(Func<Hook> make) => Assert.Throws<ArgumentException>(make).Message;
    }

    [Theory]
    [InlineData("JSON", "Protobuf")]
    [InlineData("Protobuf", "JSON")]
    public void Parameters_are_filled_by_type_from_the_arguments_and_then_the_blob(string own, string other)
    {
        var (serializer, player) = (Named(own), new Player { Id = "0123456789" });
        var builder = new AuthenticationHooksBuilder(serializer);
        var pools = builder.Build();
        // The hooks are added after Build and still reach the pools built earlier. Silent returns
        // nothing and leaves no entry in the results, which hold just the one Response from Mixed.
        builder.AddResponseCreateHook(new Hook(_target, nameof(Target.Silent)));
        builder.AddResponseCreateHook(new Hook(_target, nameof(Target.Mixed)));
        builder.AddRequestAuthenticateHook(new SingleArgHook<IReadOnlyPlayer>(_target, nameof(Target.Greet)));
        // Mixed wants a ConfigSpec. The Config in front doesn't fit and is passed over, the next
        // value is taken, and the empty ConfigSpec after it is ignored.
        object[] values = [new Config { Name = "unfit" }, new ConfigSpec { Name = "first" }, new ConfigSpec()];

        var results = pools.ResponseCreate.CallHooks(player, 9, serializer.Marshal(values));

        // Traced through Mixed: "first" comes from the blob, 9 from the arguments, "01234567" is
        // the ShortId of "0123456789", and "none" appears because nothing supplies an OnClose, so
        // that parameter is null.
        Assert.Equal(serializer.Marshal(new Response { Code = "first 9 01234567 none" }), results);
        Assert.Equal(
            serializer.Marshal(new Response { Code = player.Id }),
            pools.RequestAuthenticate.CallHooks(player)
        );
        // No hook was added to this pool, so the result is an empty list in the serializer's own
        // form: two brackets in JSON, no bytes in Protobuf.
        Assert.Equal(own == "JSON" ? "[]" : "", Encoding.UTF8.GetString(pools.RequestCreate.CallHooks()));
        Assert.StartsWith(
            $"Received a message encoded as {other} but expected  {own}. Please, check",
            Assert.Throws<WrongMessageSerializerException>(() => Call(Named(other).Marshal(values))).Message
        );
        // A lone 0xFF is valid in neither format, so it gives the general error and not the one
        // about the wrong serializer.
        Assert.StartsWith(
            "Failed to unmarshal additional args",
            Assert.Throws<InvalidDataException>(() => Call([0xFF])).Message
        );

        byte[] Call(byte[] blob) => pools.ResponseCreate.CallHooks(player, 9, blob);

        static IHookSerializer Named(string name) =>
            name == "JSON" ? new HookJSONSerializer() : new HookProtobufSerializer();
    }

    /// <summary>
    /// Runs the pool for each arity from zero to five arguments. Count reports how many of its five
    /// leading parameters were filled, so with two arguments the expected result is "2 and 9",
    /// where 9 is the Level read from the blob. A dropped argument lowers the first number.
    /// </summary>
    [Fact]
    public void Every_pool_passes_on_all_its_arguments_and_its_blob()
    {
        var json = new HookJSONSerializer();
        var blob = json.Marshal(new Plain(9));
        // Each value has a type of its own, so filling by type can't put one into another's
        // parameter.
        var (first, second, third, fourth, fifth) = (
            new Uri("app:one"),
            new Version(2, 0),
            new Random(),
            _target,
            json
        );
        List<Hook> hooks = [new Hook(_target, nameof(Target.Count))];
        // This pool gets its hook through AddHook, while the others take a list in the
        // constructor, so both ways are covered.
        var single = new HookPool<Uri>(json);
        single.AddHook(new Hook<Uri>(_target, nameof(Target.Count)));

        Assert.Equal(
            Enumerable.Range(0, 6).Select(count => json.Marshal($"{count} and 9")),
            [
                new HookPool(json, hooks).CallHooks(blob),
                single.CallHooks(first, blob),
                new HookPool<Uri, Version>(json, hooks).CallHooks(first, second, blob),
                new HookPool<Uri, Version, Random>(json, hooks).CallHooks(first, second, third, blob),
                new HookPool<Uri, Version, Random, Target>(json, hooks).CallHooks(first, second, third, fourth, blob),
                new HookPool<Uri, Version, Random, Target, HookJSONSerializer>(json, hooks).CallHooks(
                    first,
                    second,
                    third,
                    fourth,
                    fifth,
                    blob
                ),
            ]
        );
    }

    /// <summary>
    /// TryParse has three outcomes: an object when the text fits the type, null when it is valid
    /// JSON of another shape, and an exception when it is broken. An unknown member is enough for a
    /// misfit. The last case has both an unknown member and a cut-off end, and must still count as
    /// broken; null in the fits column stands for that outcome.
    /// </summary>
    [Theory]
    [InlineData("""{"Level":3}""", typeof(Plain), true)]
    [InlineData("""{"Level":3,"Extra":1}""", typeof(Plain), false)]
    [InlineData("""{"Level":"high"}""", typeof(Plain), false)]
    [InlineData("""{"Level":3}""", typeof(string), false)]
    [InlineData("""{"name":"a"}""", typeof(ConfigSpec), true)]
    [InlineData("""{"name":"a","data":""}""", typeof(ConfigSpec), false)]
    [InlineData("3", typeof(ConfigSpec), false)]
    [InlineData("""{"Level":3""", typeof(Plain), null)]
    [InlineData("""{"extra":1,""", typeof(ConfigSpec), null)]
    public void A_document_fits_does_not_fit_or_is_malformed(string text, Type type, bool? fits)
    {
        var serializer = new HookJSONSerializer();
        if (fits is null)
            Assert.Throws<JsonReaderException>(() => serializer.TryParse(text, type));
        else
            Assert.Equal(fits, serializer.TryParse(text, type) is not null);
    }

    [Fact]
    public void Blobs_have_the_form_the_server_expects()
    {
        // The JSON blob is an array of strings, each holding a document of its own, so the inner
        // quotes are escaped. A null value becomes the text "null" and keeps its place.
        Assert.Equal(
            """["{ \"code\": \"\" }","{\"Level\":3}","null"]""",
            Encoding.UTF8.GetString(new HookJSONSerializer().Marshal(new Response(), new Plain(3), null))
        );
        Assert.ThrowsAny<JsonException>(() => new HookJSONSerializer().Unmarshal([], typeof(Plain)));

        var blob = new HookProtobufSerializer().Marshal(new Response());
        // Protobuf wraps each value with a type URL that names its message. Plain is no message
        // type, so asking for it gives null and no exception.
        Assert.EndsWith("/protos.v1.Response", Assert.Single(Intermediate.Parser.ParseFrom(blob).Values).TypeUrl);
        Assert.Null(new HookProtobufSerializer().Unmarshal(blob, typeof(Plain)));
    }

    private sealed record Plain(int Level);

    private sealed class Target
    {
        public void Silent() { }

        /// <summary>
        /// The leading parameters are nullable because a pool with fewer arguments leaves the rest
        /// null.
        /// </summary>
        public string Count(
            Uri? first,
            Version? second,
            Random? third,
            Target? fourth,
            HookJSONSerializer? fifth,
            Plain extra
        ) =>
            $"{new object?[] { first, second, third, fourth, fifth }.Count(given => given is not null)} and {extra.Level}";

        public Response Greet(IReadOnlyPlayer player) => new() { Code = player.Id };

        /// <summary>
        /// The parameters stand in another order than the arguments of the call, so filling them by
        /// position would fail.
        /// </summary>
        public Response Mixed(ConfigSpec extra, long number, IReadOnlyPlayer player, OnClose? absent) =>
            new() { Code = $"{extra.Name} {number} {player.ShortId} {absent?.PrivateId ?? "none"}" };
    }
}
