/*
 * Steps through the guns in the wave scene and checks that the icon beside the ammunition count
 * follows the weapon in hand.
 */
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Weapons;

public sealed class AmmoPlateIconTests
{
    [Fact]
    public void The_ammunition_plate_pictures_the_weapon_in_hand_round_the_switch()
    {
        var scene = new ContentWorld();
        scene.Open(SceneNames.WaveMode);
        Variable.MachineGunAmmo = 40;
        Variable.BazookaAmmo = 5;
        GunHanddle handler = scene.Runtime.FindWithTag("Player")!.GetComponent<GunHanddle>()!;
        Image icon = scene.Named("Canvas/HudPanel/BulletTextHolder/Icon").GetComponent<Image>()!;
        var seen = new List<string?>();
        for (int i = 0; i < 4; i++)
        {
            // Read before the switch, so four readings cover the starting rifle and three
            // switches, the last of which leads back to it.
            seen.Add(icon.Sprite);
            handler.SwitchGun();
            scene.Host.Step();
        }
        Assert.Equal(new[] { "Graphics/rifle", "Graphics/machine_gun", "Graphics/rocket_launcher", "Graphics/rifle" }, seen);
    }
}
