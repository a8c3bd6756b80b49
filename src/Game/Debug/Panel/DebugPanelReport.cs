using System.Globalization;
using System.Net;

namespace Gymnast.Debugging;

/// <summary>The mail that carries the captured log to the support address: its subject, body and "mailto:" address.</summary>
public static class DebugPanelReport
{
    public const string AdminEmailParameter = "MIRELOAdminEmail";

    private const string BodyHead = "Please Enter your message here \n\n\n\n________\n\n Please Do Not Modify This\n\nModel: ";

    /// <summary>The whole address the platform opens for the report.</summary>
    public static string MailAddress(string recipient, string productName, string deviceModel, string operatingSystem, string log)
    {
        string subject = MyEscapeURL(productName + " - Device log");
        string body = MyEscapeURL(string.Concat(BodyHead, deviceModel, "\n\nOS: ", operatingSystem, "\n\nDevice log: \n\n------------------", log, "\n\n------------------"));
        return "mailto:" + recipient + "?subject=" + subject + "&body=" + body;
    }

    /// <summary>Escapes as form data is escaped, with spaces as "%20" rather than "+", as mail clients expect.</summary>
    public static string MyEscapeURL(string text) => (WebUtility.UrlEncode(text) ?? "").Replace("+", "%20", StringComparison.Ordinal);

    /// <summary>A player id typed into the panel: a decimal whole number, trimmed; null for anything else.</summary>
    public static string? ParsePlayerId(string? typed)
    {
        string trimmed = (typed ?? "").Trim();
        return trimmed.Length > 0 && long.TryParse(trimmed, NumberStyles.None, CultureInfo.InvariantCulture, out _) ? trimmed : null;
    }
}
