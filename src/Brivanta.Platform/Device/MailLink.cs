using System.Text;

namespace Brivanta.Platform;

/// <summary>Writes "mailto:" links that a mail program opens as a new message with its subject and body filled in.</summary>
public static class MailLink
{
    private const string Hex = "0123456789ABCDEF";

    /// <summary>
    /// "mailto:" + address + "?subject=" + subject + "&amp;body=" + body, each part percent-encoded as UTF-8 (every
    /// character but letters, digits and "-._~"), with line breaks sent as CRLF, so that "&amp;", "?", "#", "%",
    /// "+" and spaces reach the message as typed. An empty address leaves the receiver to the user.
    /// </summary>
    public static string Compose(string address, string subject, string body)
    {
        var link = new StringBuilder("mailto:");
        Encode(link, address, keep: '@');
        link.Append("?subject=");
        Encode(link, subject);
        link.Append("&body=");
        Encode(link, NormalizeLineBreaks(body));
        return link.ToString();
    }

    /// <summary>Every line break (CR, LF or CRLF) as the CRLF a mail body carries.</summary>
    private static string NormalizeLineBreaks(string text) => text.ReplaceLineEndings("\r\n");

    private static void Encode(StringBuilder link, string text, char keep = '\0')
    {
        // Lone surrogate halves cannot be UTF-8; the encoder writes the replacement character for them.
        foreach (byte b in Encoding.UTF8.GetBytes(text))
        {
            char c = (char)b;
            if (char.IsAsciiLetterOrDigit(c) || c is '-' or '.' or '_' or '~' || (c == keep && keep != '\0'))
                link.Append(c);
            else
                link.Append('%').Append(Hex[b >> 4]).Append(Hex[b & 15]);
        }
    }
}
