/*
 * Holds the keys that tie a sprite's drawing to the code that asks for it. Sprites registers one
 * drawing under each path and looks paths up by exact, case-sensitive comparison, so a path
 * without a drawing there yields null from its Make. Paths must stay distinct, because that lookup
 * stops at the first match. The constants are compiled into the assemblies that use them, so
 * changing a value means rebuilding those as well.
 */
namespace Ridgeline.Content.Sprites;

/// <summary>The resource paths of every sprite the game draws. A "_f" path is the pressed or focused look of a button.</summary>
public static class SpritePaths
{
    public const string Achievement = "Graphics/achievement";
    public const string AchievementFocused = "Graphics/achievement_f";
    public const string Button = "Graphics/bttn";
    public const string ButtonFocused = "Graphics/bttn_f";
    /// <summary>
    /// The stack of coins; the single coin is Coin.
    /// </summary>
    public const string Coins = "Graphics/coins";
    public const string Facebook = "Graphics/facebook";
    public const string FacebookFocused = "Graphics/facebook_f";
    public const string Leaderboard = "Graphics/leaderboard";
    public const string LeaderboardFocused = "Graphics/leaderboard_f";
    public const string Map1 = "Graphics/map1";
    public const string Map1Focused = "Graphics/map1_f";
    /// <summary>
    /// The second map has two pairs of cards: this one shows its picture darkened under a padlock,
    /// the unlocked pair shows it plain. The other maps have one pair each.
    /// </summary>
    public const string Map2Locked = "Graphics/map2lock";
    public const string Map2LockedFocused = "Graphics/map2lock_f";
    public const string Map2Unlocked = "Graphics/map2unlock";
    public const string Map2UnlockedFocused = "Graphics/map2unlock_f";
    public const string Map3 = "Graphics/map3";
    public const string Map3Focused = "Graphics/map3_f";
    public const string Map4 = "Graphics/map4";
    public const string Map4Focused = "Graphics/map4_f";
    /// <summary>
    /// Has a resting look alone, with no focused partner, as do Play and Back.
    /// </summary>
    public const string Pause = "Graphics/pause";
    public const string Setting = "Graphics/setting";
    public const string SettingFocused = "Graphics/setting_f";
    public const string Twitter = "Graphics/twitter";
    public const string TwitterFocused = "Graphics/twitter_f";
    public const string Weapon1 = "Graphics/weapon1";
    public const string Weapon1Focused = "Graphics/weapon1_f";
    /// <summary>
    /// Without a suffix this is the locked look, the machine gun faded behind a padlock; the
    /// Weapon2Unlocked pair shows it clear.
    /// </summary>
    public const string Weapon2 = "Graphics/weapon2";
    public const string Weapon2Focused = "Graphics/weapon2_f";
    public const string Weapon2Unlocked = "Graphics/weapon2unlock";
    public const string Weapon2UnlockedFocused = "Graphics/weapon2unlock_f";

    public const string Coin = "Graphics/coin";
    public const string Star = "Graphics/star";
    /// <summary>
    /// Drawn as a full bar, 256 by 32 pixels, for a horizontal fill to reveal part of.
    /// </summary>
    public const string HealthFill = "Graphics/health_fill";
    /// <summary>
    /// The bare padlock; Lock is a smaller one on a dark disc.
    /// </summary>
    public const string Padlock = "Graphics/padlock";
    public const string Scope = "Graphics/scope";
    public const string Crosshair = "Graphics/crosshair";
    public const string HitMarker = "Graphics/hit_marker";

    /// <summary>The damage mark that points in direction <paramref name="index"/>: 0 right, then 45 degrees further counter-clockwise each.</summary>
    public static string DamageMark(int index) => "Graphics/damage_mark_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public const string Fire = "Graphics/fire";
    /// <summary>
    /// Drawn by ClassicArt, while the resting Fire comes from HudArt, so a change to the button's
    /// look has to be made in both.
    /// </summary>
    public const string FireFocused = "Graphics/fire_f";
    public const string Zoom = "Graphics/zoom";
    public const string WeaponSwap = "Graphics/weapon_swap";
    public const string PositionSwap = "Graphics/position_swap";
    public const string Back = "Graphics/back";
    public const string Play = "Graphics/play";
    /// <summary>
    /// The weapon alone on a clear ground, unlike Weapon1, which sets the same drawing on a button
    /// plate.
    /// </summary>
    public const string Rifle = "Graphics/rifle";
    public const string MachineGun = "Graphics/machine_gun";
    public const string RocketLauncher = "Graphics/rocket_launcher";
    public const string Tank = "Graphics/tank";
    public const string Drone = "Graphics/drone";
    public const string Lock = "Graphics/lock";
    public const string Score = "Graphics/score";
    public const string Wave = "Graphics/wave";
    public const string Rate = "Graphics/rate";
    public const string More = "Graphics/more";
    public const string Exit = "Graphics/exit";
    /// <summary>
    /// One flat colour over the whole sprite, so 16 by 16 pixels are enough at any stretch.
    /// </summary>
    public const string Shade = "Graphics/shade";
}
