using System.Numerics;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Wave;

/// <summary>
/// How tall the first wave's men stand in the 720-pixel-high view at each step of the rifle's scope,
/// looked at one by one: at the deepest step every one of them is a target a newcomer can put the
/// reticle on without hunting for him.
/// </summary>
public sealed class ScopeTargetSizeTests
{
    [Theory]
    [InlineData(-1, 60f, 12f)]
    [InlineData(0, 30f, 24f)]
    [InlineData(1, 15f, 48f)]
    [InlineData(2, 7.5f, 90f)]
    public void A_first_wave_soldier_grows_with_each_step_to_a_comfortable_target_at_the_deepest(int step, float fov, float leastPixels)
    {
        var world = new ContentWorld();
        Player.Hiding = false;
        world.Runtime.Settings.SetInt(DataList.WAVE_POINTS, 1);
        world.Open(SceneNames.WaveMode);
        SceneObject rig = world.Runtime.FindWithTag("Player")!;
        GunHanddle handler = rig.GetComponent<GunHanddle>()!;
        if (step >= 0) handler.Raise();
        for (int i = 0; i < step; i++) handler.Deeper();
        Camera camera = Camera.Main(world.Runtime)!;
        foreach (Transform man in world.Runtime.FindIncludingInactive("wavePoint1")!.Transform.Children)
        {
            for (int frame = 0; frame < 120; frame++)
            {
                Vector3 chest = man.Position + new Vector3(0f, 1f, 0f);
                rig.GetComponent<FirstPersonLook>()!.SetRestRotation(Rotations.LookRotation(Vector3.Normalize(chest - camera.Transform.Position)));
                world.Host.Step();
            }
            Assert.Equal(fov, camera.FieldOfView, 1);
            float feet = camera.WorldToScreenPoint(man.Position).Y, top = camera.WorldToScreenPoint(man.Position + new Vector3(0f, 1.8f, 0f)).Y;
            Assert.True(MathF.Abs(top - feet) >= leastPixels, $"{man.SceneObject.Name} stands {MathF.Abs(top - feet):F1} px tall at step {step}");
        }
    }
}
