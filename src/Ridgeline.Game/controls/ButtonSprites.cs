namespace Ridgeline.Game;

/// <summary>The pressed look of each menu control: the sprite a button shows once clicked.</summary>
public static class ButtonSprites
{
    public const string Map2Unlocked = "Graphics/map2unlock";
    public const string Map2Locked = "Graphics/map2lock";

    /// <summary>The sprite for a click of <paramref name="control"/>; the map and weapon buttons depend on what is unlocked.</summary>
    public static string Pressed(string control, bool infinityModeUnlocked, bool weapon2Unlocked) => control switch
    {
        "pause" => "Graphics/pause",
        "setting" => "Graphics/setting_f",
        "purchase" => "Graphics/coins",
        "map1" => "Graphics/map1_f",
        "map2" => infinityModeUnlocked ? "Graphics/map2unlock_f" : "Graphics/map2lock_f",
        "map3" => "Graphics/map3_f",
        "map4" => "Graphics/map4_f",
        "weapon1" => "Graphics/weapon1_f",
        "weapon2" => weapon2Unlocked ? "Graphics/weapon2unlock_f" : "Graphics/weapon2_f",
        "leaderboard" => "Graphics/leaderboard_f",
        "achievement" => "Graphics/achievement_f",
        "facebook" => "Graphics/facebook_f",
        "twitter" => "Graphics/twitter_f",
        _ => "Graphics/bttn_f",
    };

    /// <summary>True for the controls that play the click sound ("back" plays its own only when it changes screen).</summary>
    public static bool Clicks(string control) => control is "leaderboard" or "achievement" or "facebook" or "twitter" or "play"
        or "purchase" or "cancel" or "setting" or "controls" or "stick" or "graphics" or "rate us" or "more" or "exit" or "yes" or "no" or "pause" or "resume"
        or "restart" or "menu" or WatchAgain.Control or "map1" or "map2" or "map3" or "map4" or "weapon1" or "weapon2";
}
