using System.Text;

namespace Gymnast.Core;

/// <summary>
/// The lines a log server reads: ASCII (other characters become '?'), fields split by '|', each line ending in CR LF.
/// Inside the module and message fields a backslash, a bar, a CR and an LF are written \\, \|, \r and \n, so a
/// field can neither end early nor break the line.
/// </summary>
internal static class LogServerLines
{
    private const string Application = "OrvaneLog";

    /// <summary>"+node|{module}|OrvaneLog", sent once per module after connecting.</summary>
    internal static byte[] Registration(string module) => Ascii($"+node|{Escape(module)}|{Application}\r\n");

    /// <summary>"+log|OrvaneLog|{module}|{severity}|{time}:{message}", one per delivered log call.</summary>
    internal static byte[] Log(string module, string severity, string time, string message)
        => Ascii($"+log|{Application}|{Escape(module)}|{severity}|{time}:{Escape(message)}\r\n");

    internal static string Escape(string field)
    {
        if (field.AsSpan().IndexOfAny("\\|\r\n") < 0) return field;
        var b = new StringBuilder(field.Length + 8);
        foreach (char c in field)
        {
            switch (c)
            {
                case '\\': b.Append("\\\\"); break;
                case '|': b.Append("\\|"); break;
                case '\r': b.Append("\\r"); break;
                case '\n': b.Append("\\n"); break;
                default: b.Append(c); break;
            }
        }
        return b.ToString();
    }

    private static byte[] Ascii(string line) => Encoding.ASCII.GetBytes(line);
}
