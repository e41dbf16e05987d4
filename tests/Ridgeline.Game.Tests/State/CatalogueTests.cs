/*
 * Checks the shared lists of colours, sounds, materials and textures, and the volume and turning
 * helpers that act on scene objects. The lists are reached through static members whose values
 * belong to the current world, so each test creates a GameWorld before it touches them. Tests that
 * depend on time step the world's host, at 60 frames to the second.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.State;

public sealed class CatalogueTests
{
    [Fact]
    public void Indices_wrap_at_both_ends_of_their_tables()
    {
        _ = new GameWorld();
        // The two theme steps wrap to different numbers: up from 5 gives 0, and down from 0 gives
        // 4.
        ColorList.ThemeIndex = 5;
        ColorList.IncrementThemeIndex();
        Assert.Equal(0, ColorList.ThemeIndex);
        ColorList.DecrementThemeIndex();
        Assert.Equal(4, ColorList.ThemeIndex);
        ColorList.ColorIndex = 9;
        ColorList.IncrementVehicleColorIndex();
        Assert.Equal(0, ColorList.ColorIndex);
        ColorList.DecrementVehicleColorIndex();
        Assert.Equal(9, ColorList.ColorIndex);
        Assert.Equal(ColorList.CreateColor(20, 20, 20, 255), ColorList.GetVehicleColorByIndex());

        // A fresh world starts at audio index 3. Each index is noted before the step, so five
        // reads show the whole range 3 to 6 and the return to 3.
        var seen = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            seen.Add(AudioList.AudioIndex);
            AudioList.IncrementAudioIndex();
        }
        Assert.Equal(new[] { 3, 4, 5, 6, 3 }, seen);
        AudioList.AudioIndex = 3;
        AudioList.DecrementAudioIndex();
        Assert.Equal(6, AudioList.AudioIndex);
    }

    [Fact]
    public void The_night_leads_to_the_next_level_and_its_terrain()
    {
        var world = new GameWorld();
        SceneObject terrain = world.Object(HierarchyList.TERRAIN);
        MeshRenderer tile = world.Object("grass_tile", terrain).AddComponent<MeshRenderer>();
        // The first step only turns day to night on the same grass level. The second, from night,
        // brings back day, moves on to snow and gives the tiles under the terrain object the snow
        // material.
        ColorList.IncrementShiftIndex();
        Assert.Equal(("Night", "Grass"), (ColorList.GetShiftName(), ColorList.GetLevelName()));
        ColorList.IncrementShiftIndex();
        Assert.Equal(("Day", "Snow"), (ColorList.GetLevelShift(), ColorList.GetLevelName()));
        Assert.Equal(MaterialList.TERRAIN_MATERIAL_PATH + "Snow", tile.Material!.Name);
        Assert.Equal(Color.White, tile.Material.Color);
        Assert.Equal("Texture/ButtonOn", TextureList.GetTexture(TextureList.BUTTON_ON));
        Assert.Equal("Model/Vehicle/Assets/Materials/Vehicle1/Body", MaterialList.GetMaterial(MaterialList.BODY));
    }

    [Fact]
    public void A_playing_sound_is_not_restarted_by_play_but_is_by_play_frequently()
    {
        var world = new GameWorld();
        // The clip lasts one second (22050 samples at 22050 a second), so after 30 frames it is
        // half way through and still playing. A restart would show as a playback time near 0.
        var source = world.Object("Audio7").AddComponent(new AudioSource { Clip = new AudioClip("coin", new float[22050], 1, 22050) });
        AudioList.PlayAudio("Audio7");
        world.Host.Step(30);
        AudioList.PlayAudio("Audio7");
        Assert.Equal(0.5f, source.PlaybackTime, 1);
        AudioList.PlayAudioFrequently("Audio7");
        Assert.Equal(0f, source.PlaybackTime, 2);
    }

    [Fact]
    public void Volume_reaches_every_shown_sound_and_leaves_hidden_ones()
    {
        var world = new GameWorld();
        AudioSource shown = world.Object("Shown").AddComponent<AudioSource>();
        SceneObject hiddenObject = world.Object("Hidden");
        AudioSource hidden = hiddenObject.AddComponent<AudioSource>();
        hiddenObject.SetActive(false);
        GameStatus.UpdateVolume(0.3f);
        // The hidden source keeps the volume of 1 it was created with.
        Assert.Equal((0.3f, 1f), (shown.Volume, hidden.Volume));
    }

    /// <summary>
    /// The limit is speed times frame, in degrees: 50 * 0.02 = 1 and 24 * 0.5 = 12. In the last
    /// case the target is only 0.5 degrees away, less than the 1 allowed, so the turn stops there.
    /// </summary>
    [Theory]
    [InlineData(50f, 0.02f, 90f, 1f)]
    [InlineData(24f, 0.5f, 90f, 12f)]
    [InlineData(50f, 0.02f, 0.5f, 0.5f)]
    public void Smooth_turning_takes_at_most_speed_times_the_frame_and_never_overshoots(float speed, float frame, float targetYaw, float expected)
    {
        var world = new GameWorld();
        // Scales time so that the single step below lasts the wanted frame in game time: 0.02 s
        // against a step of 1/60 s gives a scale of 1.2.
        world.Runtime.Time.Scale = frame / HeadlessHost.FrameStep;
        world.Host.Step();
        Transform source = world.Object("Drone").Transform;
        // Yaw 0 looks along +Z, so a yaw of 90 puts the target at about (10, 0, 0).
        Vector3 target = new(MathF.Sin(targetYaw * MathF.PI / 180f) * 10f, 0f, MathF.Cos(targetYaw * MathF.PI / 180f) * 10f);
        Quaternion aim = Helper.SmoothLookAt(source, target, false, true, false, speed);
        Assert.Equal(expected, Rotations.Angle(Quaternion.Identity, source.Rotation), 2);
        // The returned rotation is the full aim at the target, not the limited turn given to the
        // source.
        Assert.Equal(targetYaw, Rotations.Angle(Quaternion.Identity, aim), 2);
        // At this speed the limit exceeds the remaining angle, so one call brings the source onto
        // the aim.
        Helper.SmoothLookAt(source, target, true, true, true, 1e6f);
        Assert.Equal(0f, Rotations.Angle(source.Rotation, aim), 2);
    }
}
