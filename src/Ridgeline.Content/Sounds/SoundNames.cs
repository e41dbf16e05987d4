/*
 * Keys of the recipe table in Sounds, which registers a clip under each. Lookup is ordinal, so
 * case counts. As constants they are compiled into their users, which need rebuilding when a value
 * changes.
 */
namespace Ridgeline.Content.Sounds;

/// <summary>The names under which the game's sounds are found in <c>runtime.AudioClips</c>.</summary>
public static class SoundNames
{
    public const string RifleShot = "rifle_shot";
    public const string MachineGunShot = "machine_gun_shot";
    public const string RocketLaunch = "rocket_launch";
    public const string BoltAction = "bolt_action";
    public const string Reload = "reload";
    public const string Impact = "impact";
    public const string Explosion = "explosion";
    public const string UiClick = "ui_click";
    public const string Coin = "coin";
    public const string MenuLoop = "menu_loop";
}
