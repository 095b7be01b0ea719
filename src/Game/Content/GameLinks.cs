using System.Text.Json;

namespace Skyfling.Game.Content;

/// <summary>The web pages the game opens in the system browser, from <c>content/links.json</c>; each must be an absolute http or https address.</summary>
public sealed record GameLinks
{
    public const string FileName = "links.json";
    private const string PrivacyPolicyMember = "privacyPolicy";
    private const string StorePageMember = "storePage";

    /// <summary>The studio's privacy-policy page, opened from the settings.</summary>
    public required string PrivacyPolicy { get; init; }

    /// <summary>The game's page in the store, opened from the rate-us popup.</summary>
    public required string StorePage { get; init; }

    /// <exception cref="InvalidDataException">The file is missing or unreadable, or an address is absent or not http or https; the message starts with the path.</exception>
    public static GameLinks Load(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{path}: the top level must be an object.");
            return new GameLinks
            {
                PrivacyPolicy = WebAddress(path, root, PrivacyPolicyMember),
                StorePage = WebAddress(path, root, StorePageMember),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new InvalidDataException($"{path}: the game's web links cannot be read: {e.Message}", e);
        }
    }

    public static GameLinks LoadShipped(string contentDirectory) => Load(Path.Combine(contentDirectory, FileName));

    /// <summary>True for an absolute http or https address with a host: the only kind the browser is given.</summary>
    public static bool IsWebAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;

    private static string WebAddress(string path, JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.String)
            throw new InvalidDataException($"{path}: \"{name}\" must be given as text.");
        string text = value.GetString()!;
        if (!IsWebAddress(text)) throw new InvalidDataException($"{path}: \"{name}\" is \"{text}\", which is not an http or https address.");
        return text;
    }
}
