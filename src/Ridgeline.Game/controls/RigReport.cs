using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The player rig as a section of the run report: where it stands and looks, the gun in hand, ammunition and health.</summary>
public static class RigReport
{
    /// <summary>Adds the "rig" section to <paramref name="runtime"/>'s report.</summary>
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.ReportSections["rig"] = Build;
    }

    /// <summary>The section; null in a scene without a rig.</summary>
    public static Dictionary<string, object?>? Build()
    {
        SceneObject? rig = Runtime.HasCurrent ? HierarchyList.GetPlayer() : null;
        if (rig == null) return null;
        Camera? view = Camera.Main(rig.Runtime);
        Gun? gun = rig.GetComponent<GunHanddle>()?.CurrentGun;
        return new Dictionary<string, object?>
        {
            ["position"] = Numbers(rig.Transform.Position),
            ["view"] = view == null ? null : Numbers(Rotations.ToEuler(view.Transform.Rotation)),
            ["fieldOfView"] = view?.FieldOfView,
            ["gun"] = GameStatus.CurrentGun,
            ["gunObject"] = gun?.Name,
            ["zoomed"] = gun?.Zooming,
            ["ammoText"] = Variable.GetCurrentAmmo(),
            ["machineGunAmmo"] = Variable.MachineGunAmmo,
            ["bazookaAmmo"] = Variable.BazookaAmmo,
            ["ammoIn"] = gun?.AmmoIn,
            ["clip"] = gun?.Clip,
            ["health"] = PlayerHealth.Bar()?.FillAmount,
            ["alive"] = PlayerStatus.IsPlayerAlive,
            ["hiding"] = Player.Hiding,
        };
    }

    private static float[] Numbers(Vector3 v) => new[] { MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3) };
}
