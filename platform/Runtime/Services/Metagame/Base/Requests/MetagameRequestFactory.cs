namespace Vellmar.Platform.Metagame;

/// <summary>Builds requests, numbered from 1 across both lanes and both forms.</summary>
internal interface IMetagameRequestFactory
{
    IMetagameQueueRequest BuildRequest<T>(
        string route,
        Func<object?> parameters,
        Action<T>? success,
        Action<IMetagameError>? failure,
        QueuedRequestOptions options
    );
    IMetagameRequest BuildRequest<T>(
        string route,
        Func<object?> parameters,
        Action<T>? success,
        Action<IMetagameError>? failure
    );
    IMetagameQueueTaskRequest<T> BuildTaskRequest<T>(
        string route,
        Func<object?> parameters,
        QueuedRequestOptions options
    );
    IMetagameTaskRequest<T> BuildTaskRequest<T>(string route, Func<object?> parameters);
}

internal sealed class MetagameRequestFactory(IPlatformThreading threading, IPlatformLogger logger)
    : IMetagameRequestFactory
{
    private int _counter;

    public IMetagameQueueRequest BuildRequest<T>(
        string route,
        Func<object?> parameters,
        Action<T>? success,
        Action<IMetagameError>? failure,
        QueuedRequestOptions options
    ) => new MetagameQueueRequest<T>(threading, logger, NextIdentifier(), route, parameters, options, success, failure);

    public IMetagameRequest BuildRequest<T>(
        string route,
        Func<object?> parameters,
        Action<T>? success,
        Action<IMetagameError>? failure
    ) => new MetagameRequest<T>(threading, logger, NextIdentifier(), route, parameters, success, failure);

    public IMetagameQueueTaskRequest<T> BuildTaskRequest<T>(
        string route,
        Func<object?> parameters,
        QueuedRequestOptions options
    ) => new MetagameQueueTaskRequest<T>(threading, NextIdentifier(), route, parameters, options);

    public IMetagameTaskRequest<T> BuildTaskRequest<T>(string route, Func<object?> parameters) =>
        new MetagameTaskRequest<T>(threading, NextIdentifier(), route, parameters);

    private int NextIdentifier() => Interlocked.Increment(ref _counter);
}
