namespace Gymnast.Online;

/// <summary>One request as the catalogue describes it: address, body, what the log shows and the log name.</summary>
internal sealed record ServerRequest(string Url, byte[]? Body, string? LoggedBody, string LogName)
{
    /// <summary>Requests with a body go as POST, the others as GET.</summary>
    public bool IsPost => Body is not null;
}
