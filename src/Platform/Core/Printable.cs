using System.Text;

namespace Engine;

/// <summary>
/// Makes text safe to print: control characters (a NUL, an escape that would drive the terminal, a carriage
/// return that would hide the start of a line) become visible escapes such as \0, \e or \x1F, so a folder
/// name or a downloaded text cannot forge or garble what the console and the log show.
/// </summary>
public static class Printable
{
    /// <summary>The text with its control characters escaped; <paramref name="keepNewlines"/> leaves line feeds (and tabs) as they are. The same string comes back when nothing needs escaping.</summary>
    public static string Escape(string text, bool keepNewlines = false)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        int i = 0;
        while (i < text.Length && !NeedsEscape(text[i], keepNewlines)) i++;
        if (i == text.Length) return text;
        var sb = new StringBuilder(text.Length + 8);
        sb.Append(text, 0, i);
        for (; i < text.Length; i++)
        {
            char c = text[i];
            if (!NeedsEscape(c, keepNewlines)) { sb.Append(c); continue; }
            switch (c)
            {
                case '\0': sb.Append("\\0"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\x1b': sb.Append("\\e"); break;
                default: sb.Append(c < 0x100 ? $"\\x{(int)c:X2}" : $"\\u{(int)c:X4}"); break;
            }
        }
        return sb.ToString();
    }

    static bool NeedsEscape(char c, bool keepNewlines)
    {
        if (keepNewlines && (c == '\n' || c == '\t')) return false;
        // C0 and C1 controls, DEL, and the line and paragraph separators some terminals break lines on.
        return c < 0x20 || (c >= 0x7f && c <= 0x9f) || c == '\u2028' || c == '\u2029';
    }
}
