namespace Brivanta.Platform;

/// <summary>Which addresses the game may hand to the system to open.</summary>
public static class Links
{
    /// <summary>True for an absolute http, https or mailto address with nothing that a shell or opener could misread.</summary>
    public static bool IsAllowed(string address)
    {
        if (string.IsNullOrWhiteSpace(address) || address.StartsWith('-')) return false;
        foreach (char c in address)
            if (char.IsControl(c) || char.IsWhiteSpace(c)) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
        return uri.Scheme is "http" or "https" or "mailto";
    }

    /// <summary>An allowed address of a web page: http or https only.</summary>
    public static bool IsWebPage(string address) =>
        IsAllowed(address) && (address.StartsWith("http:", StringComparison.OrdinalIgnoreCase) || address.StartsWith("https:", StringComparison.OrdinalIgnoreCase));

    /// <summary>A mailto address (allowed or not): opening it asks for a mail program, not a browser.</summary>
    public static bool IsMail(string address) => address.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// An allowed address without its query and fragment, for the log: a feedback mail carries the player's own
    /// message in it, and that stays out of the log.
    /// </summary>
    public static string Describe(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri.GetLeftPart(UriPartial.Path) : "a link";
}
