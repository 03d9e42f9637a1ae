namespace CrossPromotion.Network;

/// <summary>The outcome of every network operation of the module: network faults come back here, never as exceptions.</summary>
public sealed record NetworkResult<T>
{
    private NetworkResult(bool isSuccess, T data, string errorMessage)
    {
        IsSuccess = isSuccess;
        Data = data;
        ErrorMessage = errorMessage;
    }

    public bool IsSuccess { get; }
    public T Data { get; }
    public string ErrorMessage { get; }

    public static NetworkResult<T> Success(T data) => new(true, data, "");
    public static NetworkResult<T> Failure(string message) => new(false, default!, message);
}
