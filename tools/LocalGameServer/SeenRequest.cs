namespace Gymnast.Tools.LocalGameServer;

/// <summary>A request as the server received it: the raw path and query, the headers and the body.</summary>
public sealed record SeenRequest(string Method, string Path, string Query, IReadOnlyDictionary<string, string> Headers, string Body);
