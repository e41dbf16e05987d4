using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The scoped rig's scope: a zoom step (-1 scope down, 0 to 2 scope up) changed by the HUD's scope
/// controls, and each frame an easing of the main camera toward the step's field of view. While the
/// scope is up the overlay shows, the crosshair and the pause, move and star controls hide, the look
/// slows down, and <see cref="zoomForMuzzle"/> and <see cref="SniperScript.isZooming"/> are raised.
/// Past the widest scoped step the look slows further, in step with the narrower view
/// (<see cref="Sensitivity"/>). The desktop's keys and wheel drive it as a <see cref="IScope"/>.
/// </summary>
public sealed class ZoomInOut : Behaviour, IScope
{
    public const float DownFieldOfView = 60f;
    public const float DownSensitivity = 2.5f, ScopedSensitivity = 1.5f;

    /// <summary>How fast the view eases toward its target: the share of the gap closed per second of game time.</summary>
    public const float EaseRate = 2.5f;

    private static readonly float[] StepFieldOfView = { 20f, 15f, 5f };

    /// <summary>The scope is up; the rifle shows no muzzle flash while it is.</summary>
    public static bool zoomForMuzzle { get => GameRecord.Current.ZoomForMuzzle; set => GameRecord.Current.ZoomForMuzzle = value; }

    public bool zoomin;
    public float speed = 15f;
    public float step;

    /// <summary>The zoom step: -1 scope down, 0, 1 and 2 ever closer.</summary>
    public int zoomIndex = -1;

    public bool zoomEnabled;
    public FirstPersonLook? fpsControl;
    public SceneObject? Scope, crosshair, pauseButton, movementLeftButton, starPanel, movementRightButton;

    /// <summary>
    /// Both look sensitivities at a step: 2.5 with the scope down, 1.5 at step 0, and beyond it
    /// 1.5 scaled by the step's view against step 0's. At one and a half everywhere, the least
    /// drag a mouse can make (a pixel) would swing the 5-degree view by more than the width of a
    /// dummy 400 m off, and the far targets could be hit only by luck.
    /// </summary>
    public static float Sensitivity(int zoomIndex) =>
        zoomIndex < 0 ? DownSensitivity : ScopeOptics.Sensitivity(ScopedSensitivity, TargetFieldOfView(zoomIndex), TargetFieldOfView(0));

    public bool Raised => zoomIndex >= 0;
    public int Step => Math.Max(zoomIndex, 0);
    public int StepCount => StepFieldOfView.Length;
    public float Power => ScopeOptics.Power(DownFieldOfView, TargetFieldOfView(Step));

    /// <summary>Raises the scope at step 0 through the toggle; already up, nothing.</summary>
    public void Raise()
    {
        if (zoomIndex < 0) GetZoom();
    }

    public void Lower() => TurnOffZoom();
    public void Deeper() => ZoomIn();
    public void Shallower() => ZoomOut();

    /// <summary>The field of view the current step eases toward.</summary>
    public static float TargetFieldOfView(int zoomIndex) => zoomIndex is >= 0 and <= 2 ? StepFieldOfView[zoomIndex] : DownFieldOfView;

    protected override void OnStart() => zoomForMuzzle = false;

    protected override void OnUpdate()
    {
        if (zoomIndex is -1 or 0)
        {
            bool up = zoomIndex == 0;
            Ease(TargetFieldOfView(zoomIndex));
            zoomForMuzzle = up;
            SetSensitivity(Sensitivity(zoomIndex));
            Scope?.SetActive(up);
            pauseButton?.SetActive(!up);
            movementLeftButton?.SetActive(!up);
            movementRightButton?.SetActive(!up);
            starPanel?.SetActive(!up);
            crosshair?.SetActive(!up);
            SniperScript.isZooming = up;
        }
        else if (zoomIndex is 1 or 2)
        {
            crosshair?.SetActive(false);
            Ease(TargetFieldOfView(zoomIndex));
            zoomForMuzzle = true;
            SetSensitivity(Sensitivity(zoomIndex));
            SniperScript.isZooming = true;
        }
    }

    /// <summary>One step closer while the scope is up, at most step 2; nothing with the scope down.</summary>
    public void ZoomIn()
    {
        if (zoomIndex >= 0) zoomIndex = Math.Min(zoomIndex + 1, 2);
    }

    /// <summary>The same as <see cref="ZoomIn"/>, for the control bound by that name.</summary>
    public void GetZoomIn() => ZoomIn();

    /// <summary>One step back while above step 0; never lowers the scope.</summary>
    public void ZoomOut()
    {
        if (zoomIndex > 0) zoomIndex--;
    }

    /// <summary>The same as <see cref="ZoomOut"/>, for the control bound by that name.</summary>
    public void GetZoomOut() => ZoomOut();

    /// <summary>The scope toggle: any step but 0 goes to 0 (scope up, widest); step 0 lowers the scope.</summary>
    public void GetZoom()
    {
        if (zoomIndex != 0)
        {
            zoomIndex = 0;
            Log.Debug("Zoom Index :" + zoomIndex);
        }
        else
        {
            zoomIndex = -1;
            zoomForMuzzle = false;
            Log.Debug("Index :" + zoomIndex);
        }
    }

    /// <summary>Lowers the scope from any step.</summary>
    public void TurnOffZoom()
    {
        zoomIndex = -1;
        zoomForMuzzle = false;
    }

    /// <summary>One easing step toward the wide view with the overlay hidden; the zoom step is left as it is.</summary>
    public void FullZoomOut()
    {
        Ease(DownFieldOfView);
        zoomForMuzzle = false;
        Scope?.SetActive(false);
    }

    /// <summary>One easing step toward <paramref name="fov"/> degrees.</summary>
    public void ReloadZoomAt(int fov) => Ease(fov);

    private void Ease(float target)
    {
        Camera? camera = Camera.Main(Runtime);
        if (camera == null) return;
        float t = Maths.Clamp01(Time.Delta * EaseRate);
        camera.FieldOfView += (target - camera.FieldOfView) * t;
    }

    private void SetSensitivity(float value)
    {
        if (fpsControl == null) return;
        fpsControl.SensitivityX = value;
        fpsControl.SensitivityY = value;
    }
}
