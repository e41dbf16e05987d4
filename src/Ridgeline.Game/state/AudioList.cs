using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The scene objects that carry the menu's sounds, and playing them by name.</summary>
public static class AudioList
{
    public const string BUTTON_CLICK = "Audio1";
    public const string MENU_MUSIC = "Audio2";
    public const string CURRENCY = "Audio7";

    /// <summary>Cycles through 3 to 6.</summary>
    public static int AudioIndex { get => GameRecord.Current.AudioIndex; set => GameRecord.Current.AudioIndex = value; }

    /// <summary>Starts the sound on the shown object called <paramref name="name"/>, unless it is already playing.</summary>
    public static void PlayAudio(string name)
    {
        AudioSource? source = Source(name);
        if (source != null && !source.IsPlaying) source.Play();
    }

    /// <summary>Plays the sound on the shown object called <paramref name="name"/> from its start, even when it is playing.</summary>
    public static void PlayAudioFrequently(string name) => Source(name)?.Play();

    public static void IncrementAudioIndex()
    {
        AudioIndex++;
        if (AudioIndex > 6) AudioIndex = 3;
    }

    public static void DecrementAudioIndex()
    {
        AudioIndex--;
        if (AudioIndex <= 2) AudioIndex = 6;
    }

    private static AudioSource? Source(string name) =>
        Runtime.Current.Find(name ?? throw new ArgumentNullException(nameof(name)))?.GetComponent<AudioSource>();
}
