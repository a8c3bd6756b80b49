namespace Gymnast.Tools.LocalGameServer;

/// <summary>A request as the server received it: the path and query as sent (not decoded), the headers and the body.</summary>
public sealed record SeenRequest(string Method, string Path, string Query, IReadOnlyDictionary<string, string> Headers, string Body);
