namespace Ambermoor.Game.Boot;

/// <summary>The privacy policy is a web page: only absolute http and https addresses are opened for it.</summary>
public static class PrivacyAddress
{
    public static bool IsWeb(string? address) =>
        !string.IsNullOrWhiteSpace(address)
        && Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)
        && uri.Scheme is "http" or "https"
        && uri.Host.Length > 0;
}
