using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>The menu's sound objects: the button click, the menu loop and the coin sound.</summary>
internal static class MainMenuSounds
{
    public static void Build(Runtime runtime)
    {
        Add(runtime, AudioList.BUTTON_CLICK, Tone("click", 0.06f, 1400f, 0.4f), loop: false);
        Add(runtime, AudioList.MENU_MUSIC, Tone("menu loop", 4f, 110f, 0.12f), loop: true);
        Add(runtime, AudioList.CURRENCY, Tone("coin", 0.25f, 1800f, 0.3f), loop: false);
    }

    private static void Add(Runtime runtime, string name, AudioClip clip, bool loop)
    {
        var obj = new SceneObject(runtime, name);
        obj.AddComponent(new AudioSource { Clip = clip, Loop = loop, PlayOnAwake = loop, IgnoreListenerPause = true, Volume = GameStatus.Volume });
    }

    // Stand-ins until the synthesized sound set is wired in: a short decaying tone.
    private static AudioClip Tone(string name, float seconds, float hertz, float gain)
    {
        const int rate = 22050;
        var samples = new float[(int)(seconds * rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            samples[i] = gain * MathF.Sin(2f * MathF.PI * hertz * t) * MathF.Exp(-3f * t / seconds);
        }
        return new AudioClip(name, samples, 1, rate);
    }
}
