namespace Ridgeline.Game;

/// <summary>Web links of the game. Defaults here; the executable may override them from settings.</summary>
public static class KeyList
{
    /// <summary>The game's own page, opened by "rate us".</summary>
    public static string RATE_US = "https://ridgeline.example.org/rate";

    /// <summary>The maker's page, opened by "more".</summary>
    public static string MORE = "https://ridgeline.example.org/more";

    public static string CONTENT_URL = "https://ridgeline.example.org/";
    public static string IMAGE_URL = "https://ridgeline.example.org/share.png";
}
