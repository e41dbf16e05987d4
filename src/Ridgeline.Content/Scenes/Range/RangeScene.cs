using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// "S5_Range": a long flat range in open grassland with earth berms, the scoped rig on the firing
/// line, eight targets from 100 to 400 m, and the HUD whose controls drive the scope, the rifle,
/// the bullet camera, the lanes and the pause.
/// </summary>
public static class RangeScene
{
    public const string Name = SceneList.Range;

    /// <summary>
    /// The air is clear enough that the fog is full only some 2.6 km out, so the grassland runs on
    /// that far, climbing into a ring of hills.
    /// </summary>
    internal static readonly Hinterland.Shape Surroundings = new(Reach: 2600f, CellsPerCell: 14, Peak: 170f, WaveModeLook.Rock);

    /// <summary>Past the surroundings' rim from the firing line; the sky is drawn beyond it.</summary>
    public const float FarClip = 6000f;

    private static readonly Color Grass = Color.FromHex("#8A9450"), Dirt = Color.FromHex("#9C8458"), Berm = Color.FromHex("#7A6A48");

    internal sealed record Layout(RangeRig.Rig Rig, RangeHud.Hud Hud, ZoomInOut Zoom, List<SceneObject> Targets);

    public static SceneDefinition Create() => new(Name, runtime =>
    {
        Build(runtime);
    });

    public static void RegisterTemplates(Engine.Templates templates) => RangeRig.RegisterTemplates(templates);

    /// <summary>Builds the scene into <paramref name="runtime"/> and returns what its behaviours are wired to.</summary>
    internal static Layout Build(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        SniperScript.ResetShared();
        SceneLooks.Build(runtime, SceneLooks.Range);
        CloudBank.Build(runtime, Vector3.Zero, 1200f, 150f, 18, seed: 11);
        GroundTiles.Build(runtime, -300f, -100f, 700f, 5f, Height, Paint, WaveModeLook.Ground);
        Hinterland.Build(runtime, new Hinterland.Ground(-300f, -100f, 700f, 5f, Height, Paint), Surroundings, WaveModeLook.Ground);

        RangeFurniture.Build(runtime, Height, new[] { -RangeRig.LaneSpacing, 0f, RangeRig.LaneSpacing });
        List<SceneObject> targets = RangeTargets.Build(runtime, Height);
        RangeRig.Rig rig = RangeRig.Build(runtime);
        RangeHud.Hud hud = RangeHud.Build(runtime);
        rig.Script.HUDPanel = hud.Panel;

        // The star panel is given no part in the scope's show and hide: the targets left are what a
        // scoped player is counting, so the "0 / 8" stays on over the scope.
        ZoomInOut zoom = rig.Player.AddComponent(new ZoomInOut
        {
            fpsControl = rig.Look, Scope = hud.Scope, crosshair = hud.Crosshair, pauseButton = hud.Pause,
            movementLeftButton = hud.MoveLeft, movementRightButton = hud.MoveRight,
        });
        hud.Scope.GetComponent<ScopeReticle>()!.scope = zoom;

        var control = new SceneObject(runtime, "ButtonClick");
        DynamicButtonClick click = control.AddComponent(new DynamicButtonClick { snp = rig.Rifle });
        rig.Player.AddComponent(new DesktopControls { click = click, scope = zoom });
        control.AddComponent<MenuFocus>();
        // The menu's advert banner would cover the rounds counter and the move controls.
        control.AddComponent<HideInfBanners>();
        RangeBoard board = control.AddComponent(new RangeBoard
        {
            targets = targets.Select(t => t.GetComponent<Collider>()!).ToList(), rifle = rig.Script, rounds = hud.Rounds, stars = hud.Stars, result = hud.Result,
        });
        SceneObject bulletCam = hud.Panel.FindChild("BulletCamButton")!;
        board.bulletCamPlate = bulletCam.GetComponent<Image>();
        board.bulletCamLabel = bulletCam.FindChild("Label")?.GetComponent<Text>();
        if (board.bulletCamPlate != null) board.bulletCamIdle = board.bulletCamPlate.Color;
        Bind(hud, rig, zoom, click, board);
        return new Layout(rig, hud, zoom, targets);
    }

    private static void Bind(RangeHud.Hud hud, RangeRig.Rig rig, ZoomInOut zoom, DynamicButtonClick click, RangeBoard board)
    {
        SceneObject panel = hud.Panel;
        On(panel, "FireButton").AddClick(rig.Script.Fire);
        On(panel, "ScopeButton").AddClick(zoom.GetZoom);
        On(panel, "ZoomInButton").AddClick(zoom.ZoomIn);
        On(panel, "ZoomOutButton").AddClick(zoom.ZoomOut);
        On(panel, "BulletCamButton").AddClick(rig.Script.ArmBulletCam);
        PlayerPosition lanes = rig.Lanes;
        On(panel, "MoveLeftButton").AddClick(() => lanes.NextPosition(Math.Max(lanes.index - 1, 0)));
        On(panel, "MoveRightButton").AddClick(() => lanes.NextPosition(Math.Min(lanes.index + 1, lanes.positions.Count - 1)));
        On(panel, "pause").AddClick(click.Click, "pause");
        SceneObject paused = hud.Canvas.FindChild(ScreenList.PAUSED)!, cleared = hud.Canvas.FindChild(ScreenList.GAME_COMPLETED)!;
        On(paused, "resume").AddClick(click.Click, "resume");
        On(paused, "menuFromPause").AddClick(click.Click, "menuFromPause");
        // The shared restart control sets up the wave scene's loading; the range restarts itself.
        On(paused, RangeHud.RestartControl).AddClick(board.Again);
        On(cleared, RangeHud.AgainControl).AddClick(board.Again);
        On(cleared, RangeHud.MenuControl).AddClick(board.Menu);
    }

    private static Button On(SceneObject parent, string name) =>
        parent.FindChild(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"The range's \"{parent.Name}\" has no button \"{name}\".");

    /// <summary>Ground height: a level range between low side berms, rising into a backstop beyond the last targets.</summary>
    public static float Height(float x, float z)
    {
        float roll = 0.4f * MathF.Sin(x / 23f) * MathF.Cos(z / 31f);
        float side = MathF.Abs(x) > 45f ? MathF.Min((MathF.Abs(x) - 45f) * 0.25f, 6f) : 0f;
        float backstop = z > 420f ? MathF.Min((z - 420f) * 0.5f, 25f) : 0f;
        return roll * Maths.Clamp01((MathF.Abs(x) - 8f) / 20f + Maths.Clamp01(z / 60f)) + side + backstop;
    }

    private static Color Paint(float x, float z, float h)
    {
        bool lane = MathF.Abs(x) < 35f && z > 10f && z < 410f && ((int)MathF.Floor((x + 35f) / 10f)) % 2 == 0;
        float speckle = 0.95f + 0.1f * GroundNoise.Speckle(x, z);
        if (MathF.Abs(x) < 10f && z > -10f && z < 6f) return Dirt * speckle;
        Color grass = Color.Lerp(Grass, Color.FromHex("#A39A5E"), GroundNoise.At(x, z, 40f) * 0.9f - 0.2f);
        if (h > 2f) return Color.Lerp(grass, Berm, Maths.Clamp01((h - 2f) / 6f)) * speckle;
        return (lane ? Color.Lerp(grass, Color.FromHex("#97A05A"), 0.5f) : grass) * speckle;
    }
}
