namespace Gymnast.Publishing;

/// <summary>How a publishing popup ended: a result code and a payload.</summary>
public sealed record PopupResult(int Code, string Payload);
