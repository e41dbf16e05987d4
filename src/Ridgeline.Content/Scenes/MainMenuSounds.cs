/*
 * Gives each menu sound its own scene object, named by its AudioList constant, with an AudioSource
 * whose volume is GameStatus.Volume as it stands when the scene is built.
 */
using Ridgeline.Content.Sounds;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>The menu's sound objects: the button click, the menu loop and the coin sound.</summary>
internal static class MainMenuSounds
{
    public static void Build(Runtime runtime)
    {
        Add(runtime, AudioList.BUTTON_CLICK, Sounds.Sounds.Get(SoundNames.UiClick), loop: false);
        Add(runtime, AudioList.MENU_MUSIC, Sounds.Sounds.Get(SoundNames.MenuLoop), loop: true);
        Add(runtime, AudioList.CURRENCY, Sounds.Sounds.Get(SoundNames.Coin), loop: false);
    }

    private static void Add(Runtime runtime, string name, AudioClip clip, bool loop)
    {
        var obj = new SceneObject(runtime, name);
        // One flag sets both Loop and PlayOnAwake, so the music starts by itself while the click
        // and coin stay silent until played.
        obj.AddComponent(new AudioSource { Clip = clip, Loop = loop, PlayOnAwake = loop, IgnoreListenerPause = true, Volume = GameStatus.Volume });
    }
}
