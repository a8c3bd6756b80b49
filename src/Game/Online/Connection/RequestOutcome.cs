namespace Gymnast.Online;

/// <summary>The result and text of one request, kept apart from the handler's other requests in flight.</summary>
internal sealed class RequestOutcome
{
    public RequestOutcome(RequestResult result, string data)
    {
        Result = result;
        Data = data;
    }

    public RequestResult Result { get; set; }
    public string Data { get; set; }

    /// <summary>The last attempt failed before its connection was open, so nothing of it reached the server.</summary>
    public bool ConnectFailed { get; set; }

    /// <summary>The last answer went past <see cref="ConnectionHandler.MaxAnswerBytes"/> and was refused.</summary>
    public bool TooLarge { get; set; }
}
