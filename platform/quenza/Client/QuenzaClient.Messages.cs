using Corvane.Engine;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using static Quenza.QuenzaConstants;

namespace Quenza;

public sealed partial class QuenzaClient
{
    private static readonly LegacyJsonSerializer TextSerializer = new();

    public void Request<T>(
        string route,
        object? message,
        Action<T> success,
        Action<QuenzaError> failure,
        int timeout
    ) => Send(route, message, timeout, SerializerFor(message is IMessage), success, failure);

    public void Request<T>(string route, Action<T> success, Action<QuenzaError> failure) =>
        Request(route, new Empty(), success, failure);

    public void Request<T>(string route, IMessage message, Action<T> success, Action<QuenzaError> failure) =>
        Request(route, message, NoTimeout, success, failure);

    public void Request<T>(
        string route,
        IMessage message,
        int timeout,
        Action<T> success,
        Action<QuenzaError> failure
    ) => Send(route, message ?? new Empty(), timeout, SerializerFor(protobuf: true), success, failure);

    public void Request(string route, Action<string> success, Action<QuenzaError> failure) =>
        Request(route, (string?)null, success, failure);

    public void Request(string route, string? message, Action<string> success, Action<QuenzaError> failure) =>
        Request(route, message, NoTimeout, success, failure);

    public void Request(
        string route,
        string? message,
        int timeout,
        Action<string> success,
        Action<QuenzaError> failure
    ) => Send(route, message, timeout, TextSerializer, success, failure);

    public void Notify(string route, object? message, int timeout) =>
        _binding.Notify(_link, route, SerializerFor(message is IMessage).Encode(message), timeout);

    public void Notify(string route, IMessage message) => Notify(route, message, NoTimeout);

    public void Notify(string route, int timeout, IMessage message) => Notify(route, message, timeout);

    public void Notify(string route, string? message) => Notify(route, NoTimeout, message);

    public void Notify(string route, int timeout, string? message) =>
        _binding.Notify(_link, route, TextSerializer.Encode(message), timeout);

    public void OnRoute<T>(string route, Action<T> callback) =>
        Subscribe(route, SerializerFor(ProtobufSerializer.IsMessage(typeof(T))), callback);

    public void OnRoute(string route, Action<string> callback) => Subscribe(route, TextSerializer, callback);

    /// <summary>A failure of the callback is the caller's own, and is not taken for one of decoding.</summary>
    private static Action<byte[]> Decoding<T>(
        IQuenzaSerializer serializer,
        Action<T>? callback,
        Action<Exception> onUndecodable
    ) =>
        payload =>
        {
            T value;
            try
            {
                value = serializer.Decode<T>(payload);
            }
            catch (Exception error)
            {
                onUndecodable(error);
                return;
            }
            callback?.Invoke(value);
        };

    private IQuenzaSerializer SerializerFor(bool protobuf) =>
        protobuf
            ? SerializerFactory.CreateProtobufSerializer(_binding.ClientSerializer(_link))
            : SerializerFactory.CreateJsonSerializer();

    private void Send<T>(
        string route,
        object? message,
        int timeout,
        IQuenzaSerializer serializer,
        Action<T>? success,
        Action<QuenzaError>? failure
    )
    {
        var payload = serializer.Encode(message);
        var id = Interlocked.Increment(ref _lastRequestId);
        _events.AddCallbacks(id, Decoding(serializer, success, Undecodable), failure);
        _binding.Request(_link, route, payload, id, timeout);

        void Undecodable(Exception error) =>
            failure?.Invoke(QuenzaError.Internal($"Failed to decode response: {error.Message}"));
    }

    private void Subscribe<T>(string route, IQuenzaSerializer serializer, Action<T> callback) =>
        _events.AddRoute(
            route,
            Decoding(serializer, callback, error => Log.Error($"Failed to decode push on {route}: {error.Message}"))
        );
}
