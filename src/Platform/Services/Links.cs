namespace Engine;

/// <summary>Opens store pages and web addresses. Only well-formed https addresses are passed on.</summary>
public interface ILinkOpener
{
    void Open(Uri address);
}

/// <summary>Records what would have been opened (the default when no desktop browser is wanted).</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public readonly List<Uri> Opened = new();
    public void Open(Uri address) { Opened.Add(address); Debug.Log($"Link opened: {address}"); }
}

public static partial class Services
{
    public static ILinkOpener LinkOpener { get; set; } = new RecordingLinkOpener();

    public static class Links
    {
        /// <summary>Opens an address if it is a well-formed absolute https address; anything else is refused and logged.</summary>
        public static bool Open(string address)
        {
            if (!IsSafe(address, out var uri))
            {
                Debug.LogWarning($"Refused to open \"{address}\": only https addresses are opened");
                return false;
            }
            LinkOpener.Open(uri);
            return true;
        }

        public static bool IsSafe(string address, out Uri uri)
        {
            uri = null;
            if (string.IsNullOrWhiteSpace(address) || address.Any(char.IsControl)) return false;
            if (!Uri.TryCreate(address, UriKind.Absolute, out var u)) return false;
            if (u.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(u.Host) || !string.IsNullOrEmpty(u.UserInfo)) return false;
            uri = u;
            return true;
        }
    }
}
