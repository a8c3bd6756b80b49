namespace Gymnast.Engine;

/// <summary>The standard reason phrases of HTTP status codes, used for the status line and error texts whatever the server sent.</summary>
internal static class HttpStatusText
{
    private static readonly Dictionary<int, string> phrases = new()
    {
        [100] = "Continue", [101] = "Switching Protocols",
        [200] = "OK", [201] = "Created", [202] = "Accepted", [203] = "Non-Authoritative Information",
        [204] = "No Content", [205] = "Reset Content", [206] = "Partial Content",
        [300] = "Multiple Choices", [301] = "Moved Permanently", [302] = "Found", [303] = "See Other",
        [304] = "Not Modified", [307] = "Temporary Redirect", [308] = "Permanent Redirect",
        [400] = "Bad Request", [401] = "Unauthorized", [402] = "Payment Required", [403] = "Forbidden",
        [404] = "Not Found", [405] = "Method Not Allowed", [406] = "Not Acceptable", [408] = "Request Timeout",
        [409] = "Conflict", [410] = "Gone", [411] = "Length Required", [412] = "Precondition Failed",
        [413] = "Payload Too Large", [414] = "URI Too Long", [415] = "Unsupported Media Type",
        [416] = "Range Not Satisfiable", [417] = "Expectation Failed", [422] = "Unprocessable Entity",
        [426] = "Upgrade Required", [429] = "Too Many Requests",
        [500] = "Internal Server Error", [501] = "Not Implemented", [502] = "Bad Gateway",
        [503] = "Service Unavailable", [504] = "Gateway Timeout", [505] = "HTTP Version Not Supported",
    };

    /// <summary>The standard phrase of the code, else the server's own phrase, else the empty text.</summary>
    internal static string Phrase(int code, string? serverPhrase)
        => phrases.TryGetValue(code, out var p) ? p : serverPhrase ?? "";

    /// <summary>The status line as the response-header table carries it: "HTTP/1.1 {code} {phrase}".</summary>
    internal static string StatusLine(int code, string? serverPhrase) => $"HTTP/1.1 {code} {Phrase(code, serverPhrase)}";
}
