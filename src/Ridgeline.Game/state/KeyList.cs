namespace Ridgeline.Game;

/// <summary>Web links of the game. Defaults here; the executable may override them from settings.</summary>
public static class KeyList
{
    /// <summary>The game's own page, opened by "rate us".</summary>
    public const string RATE_US = "https://ridgeline.example.org/rate";

    /// <summary>The maker's page, opened by "more".</summary>
    public const string MORE = "https://ridgeline.example.org/more";

    public const string CONTENT_URL = "https://ridgeline.example.org/";
    public const string IMAGE_URL = "https://ridgeline.example.org/share.png";
}
