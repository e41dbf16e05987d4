namespace Ridgeline.Game.Services;

/// <summary>One advert request: targeting keywords and extras.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = new();

    public Dictionary<string, string> Extras { get; } = new(StringComparer.Ordinal);
}
