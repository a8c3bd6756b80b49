namespace Gymnast.Online;

/// <summary>One request as the catalogue describes it: address, body, what the log shows and the log name.</summary>
internal sealed record ServerRequest(string Url, byte[]? Body, string? LoggedBody, string LogName)
{
    /// <summary>Carries the device's key (a login), in a header of its own that is never logged.</summary>
    public bool ProvesDevice { get; init; }

    /// <summary>Requests with a body go as POST, the others as GET.</summary>
    public bool IsPost => Body is not null;
}
