/*
 * Holds the game's colours as shared read-only values, each parsed from its hex string once, when
 * the class is initialised, so drawing code reads a ready field instead of parsing again.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The game's colours, in one place: a military palette for the UI and the warm tones of the landscape.</summary>
public static class Palette
{
    /// <summary>
    /// The hex pairs run red, green, blue: 4B, 53 and 20 are 75, 83 and 32 of 255.
    /// </summary>
    public static readonly Color Olive = Color.FromHex("#4B5320");
    public static readonly Color OliveLight = Color.FromHex("#6B7A34");
    public static readonly Color OliveDark = Color.FromHex("#2F3514");
    public static readonly Color Sand = Color.FromHex("#D8C9A0");
    public static readonly Color SandLight = Color.FromHex("#E6DAB5");
    public static readonly Color Charcoal = Color.FromHex("#2B2D2F");
    public static readonly Color CharcoalLight = Color.FromHex("#45494D");
    public static readonly Color Amber = Color.FromHex("#F2A900");
    /// <summary>
    /// Not an even darkening of Amber: red falls from 242 to 192 and green from 169 to 122, while
    /// blue rises from 0 to 16.
    /// </summary>
    public static readonly Color AmberDark = Color.FromHex("#C07A10");
    public static readonly Color Signal = Color.FromHex("#C8372D");
    public static readonly Color Steel = Color.FromHex("#8A9094");
    public static readonly Color Ink = Color.FromHex("#1A1B1C");
    public static readonly Color Paper = Color.FromHex("#F4F1E8");
    public static readonly Color Grass = Color.FromHex("#6E8B3D");
    public static readonly Color GrassDark = Color.FromHex("#4E6B2A");
    public static readonly Color Earth = Color.FromHex("#8A6E4B");
    /// <summary>
    /// About as bright as Steel but warmer: red 140 over blue 132, against Steel's 138 under 148.
    /// </summary>
    public static readonly Color Rock = Color.FromHex("#8C8A84");
    public static readonly Color Bark = Color.FromHex("#5A4030");
    public static readonly Color Pine = Color.FromHex("#2F5A32");
    public static readonly Color Leaf = Color.FromHex("#5E8A34");
    public static readonly Color Water = Color.FromHex("#3F7FA0");
    public static readonly Color Road = Color.FromHex("#6D655A");
}
