namespace Vantor.Social;

/// <summary>Keeps the last answer of a request for a while, and merges concurrent demands into one request.</summary>
public class GenericCachingSystem<T>(Action<Action<T>, Action<string?>> dataRequestAction, int cachingIntervalSeconds)
    where T : class
{
    private readonly List<Action<T>?> _waitingResponses = [];
    private T? _cachedData;
    private DateTime _lastCachingDateTime;
    private bool _requestInProgress;

    public GenericCachingSystem(
        Action<Action<T>, Action<string?>> dataRequestAction,
        int cachingIntervalSeconds,
        T initialData
    )
        : this(dataRequestAction, cachingIntervalSeconds) =>
        (_cachedData, _lastCachingDateTime) = (initialData, Clock.LocalNow);

    /// <summary>Only the caller who starts a request hears of its failure; all wait on for the next success.</summary>
    public void GetData(Action<T>? response, Action<string?>? onError)
    {
        if (_cachedData is not null && (Clock.LocalNow - _lastCachingDateTime).TotalSeconds <= cachingIntervalSeconds)
        {
            response?.Invoke(_cachedData);
            return;
        }

        _waitingResponses.Add(response);
        if (_requestInProgress)
            return;

        _requestInProgress = true;
        dataRequestAction(
            Deliver,
            error =>
            {
                _requestInProgress = false;
                onError?.Invoke(error);
            }
        );
    }

    /// <summary>Forgets the data and abandons the waiting callers.</summary>
    public void ClearCache() => Reset(null, DateTime.MinValue);

    private void Deliver(T data)
    {
        var waiting = _waitingResponses.ToArray();
        Reset(data, Clock.LocalNow);
        foreach (var response in waiting)
            Log.Guard(() => response?.Invoke(data));
    }

    private void Reset(T? data, DateTime cachedAt)
    {
        (_cachedData, _lastCachingDateTime, _requestInProgress) = (data, cachedAt, false);
        _waitingResponses.Clear();
    }
}
