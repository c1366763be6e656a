namespace Ambermoor.Engine.Services;

/// <summary>Which addresses may be handed to the system's opener, and how a refused one is named in the log.</summary>
public static class AddressPolicy
{
    /// <summary>Longer than any address the game opens; a longer one is refused.</summary>
    public const int MaxLength = 2000;
    private const int ShownLength = 60;

    public static bool IsAllowed(string? address) => Refusal(address) is null;

    /// <summary>Why an address is refused, or null when it may be opened.</summary>
    public static string? Refusal(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return "it is empty";
        if (address.Length > MaxLength) return $"it is longer than {MaxLength} characters";
        // A newline, tab or NUL could smuggle a second argument or line into the opener.
        if (address.Any(char.IsControl)) return "it holds control characters";
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)) return "it is not an address";
        if (uri.Scheme is "http" or "https") return null;
        return uri.Scheme == "mailto" ? MailHeaderRefusal(address.Trim()) : "only http, https and mailto addresses are opened";
    }

    /// <summary>
    /// An e-mail may say only its subject and body: other fields (<c>attach</c> above all, which some mail
    /// programs honour) would send a file or a copy the player never asked for.
    /// </summary>
    private static string? MailHeaderRefusal(string address)
    {
        int query = address.IndexOf('?');
        if (query < 0) return null;
        foreach (string field in address[(query + 1)..].Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            string name = Uri.UnescapeDataString(field.Split('=')[0]).Trim().ToLowerInvariant();
            if (name is not ("subject" or "body")) return $"an e-mail may carry only a subject and a body, not '{Preview(name)}'";
        }
        return null;
    }

    /// <summary>The one warning for a refused address: its start only, control characters shown as escapes.</summary>
    public static string RefusedLine(string? address) => $"Refused to open '{Preview(address ?? "")}': {Refusal(address)}.";

    private static string Preview(string address)
    {
        var sb = new System.Text.StringBuilder();
        foreach (char c in address.Length > ShownLength ? address[..ShownLength] : address)
            sb.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString());
        if (address.Length > ShownLength) sb.Append($"... ({address.Length} characters)");
        return sb.ToString();
    }
}
