/*
 * Checks that the audio library makes a clip from its registered factory when first asked and then
 * keeps it, how it treats unknown names and bad registrations, and that each Runtime holds a
 * separate library.
 */
namespace Ridgeline.Engine.Tests.Audio;

public sealed class AudioLibraryTests
{
    [Fact]
    public void A_clip_is_made_on_first_use_once_and_made_again_after_it_is_replaced()
    {
        var library = new AudioLibrary();
        int made = 0;
        library.Register("Shot", () => { made++; return Sounds.Lasting(0.1f); });
        // Registering must not run the factory; the count rises to 1 with the first Get and stays
        // there.
        Assert.Equal(0, made);
        AudioClip? first = library.Get("Shot");
        Assert.Same(first, library.Get("Shot"));
        Assert.Equal(1, made);

        // Registering a name again drops the clip already made: the next Get gives the 0.2 s
        // sound, and the name is still listed once.
        library.Register("Shot", () => Sounds.Lasting(0.2f));
        Assert.Equal(0.2f, library.Get("Shot")!.Length, 0.001f);
        Assert.Equal(new[] { "Shot" }, library.Names);
    }

    [Fact]
    public void Unknown_names_read_null_and_bad_registrations_throw()
    {
        var library = new AudioLibrary();
        Assert.Null(library.Get("Nothing"));
        Assert.False(library.Contains("Nothing"));
        Assert.Throws<ArgumentException>(() => library.Register("", () => Sounds.Lasting(0.1f)));
        Assert.Throws<ArgumentNullException>(() => library.Register("Shot", null!));
    }

    [Fact]
    public void Each_world_has_its_own_library()
    {
        var one = new Runtime();
        var two = new Runtime();
        one.AudioClips.Register("Shot", () => Sounds.Lasting(0.1f));
        Assert.Same(one.AudioClips, one.AudioClips);
        Assert.False(two.AudioClips.Contains("Shot"));
    }
}
