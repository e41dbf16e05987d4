using Ridgeline.Engine;

namespace Ridgeline.Game;

public sealed partial class Gun
{
    /// <summary>Seconds a bolt or reload lasts when the gun has no clip of that name to time it.</summary>
    public const float BoltSecondsWithoutClip = 0.8f;
    public const float ReloadSecondsWithoutClip = 1.6f;

    private float _poseStart;
    private float _poseLength = 1f;

    /// <summary>How far through the current bolt or reload pose the gun is, 0 to past 1.</summary>
    public float PoseProgress => (Time.GameTime - _poseStart) / _poseLength;

    protected override void OnUpdate()
    {
        AdvanceCycle();
        EaseView();
        if (audiosource != null) audiosource.Pitch = MathF.Max(0.5f, Time.Scale);
        Input input = Runtime.Input;
        if (input.GetKeyDown(Key.R)) Reload();
    }

    private void AdvanceCycle()
    {
        switch (gunState)
        {
            case GunState.Ready:
                if (AmmoIn >= 1) break;
                if (Clip > 0) StartBolt();
                else EnterReloadStart();
                break;
            case GunState.Cooldown:
                if (Time.GameTime >= cooldowntime + CooldownTime) gunState = GunState.Ready;
                break;
            case GunState.Bolt:
                AdvanceBolt();
                break;
            case GunState.ReloadStart:
                TryStartReloadPose();
                break;
            case GunState.Reloading:
                AdvanceReload();
                break;
        }
    }

    private void StartBolt()
    {
        // Only a bolt that really interrupted the scope brings it back, so a later bolt never zooms in by itself.
        haanZoom = Zooming;
        Zooming = false;
        BeginPose(BoltPose, BoltSecondsWithoutClip);
        PlayOnce(SoundBoltStart);
        Clip--;
        boltout = false;
        gunState = GunState.Bolt;
    }

    private void AdvanceBolt()
    {
        float progress = PoseProgress;
        if (progress > BoltTime && !boltout)
        {
            boltout = true;
            EjectShell();
        }
        if (progress <= 0.9f) return;
        if (haanZoom) Zooming = true;
        haanZoom = false;
        AmmoIn = Runtime.Settings.GetInt(DataList.CURRENT_WEAPON) == 2 ? 10 : 5;
        GetComponent<AnimationPlayer>()?.CrossFade(IdlePose, 0.3f);
        PlayOnce(SoundBoltEnd);
        gunState = GunState.Ready;
    }

    private void EnterReloadStart()
    {
        gunState = GunState.ReloadStart;
        Log.Debug("In start reloading");
        TryStartReloadPose();
    }

    // Without a reserve (and without endless ammunition) the gun stays here and cannot fire again.
    private void TryStartReloadPose()
    {
        if (AmmoPack < 1) return;
        haanZoom |= Zooming;
        Zooming = false;
        BeginPose(ReloadPose, ReloadSecondsWithoutClip);
        PlayOnce(SoundReloadStart);
        Log.Debug("In start reloadpose");
        gunState = GunState.Reloading;
    }

    private void AdvanceReload()
    {
        Zooming = haanZoom;
        if (PoseProgress <= 0.9f) return;
        if (InfinityAmmo) Clip = ClipSize;
        else
        {
            Clip = Math.Min(AmmoPack, ClipSize);
            AmmoPack -= Clip;
        }
        haanZoom = false;
        if (Clip > 0)
        {
            GetComponent<AnimationPlayer>()?.CrossFade(IdlePose, 0.3f);
            PlayOnce(SoundReloadEnd);
        }
        gunState = GunState.Ready;
    }

    // The pose is timed by its clip's length when the gun has that clip, else by a fixed length, so a gun without clips still cycles.
    private void BeginPose(string clip, float secondsWithoutClip)
    {
        AnimationPlayer? anim = GetComponent<AnimationPlayer>();
        float length = anim?.ClipLength(clip) ?? 0f;
        if (anim != null && length > 0f)
        {
            anim.DefaultClip = clip;
            anim.Stop();
            anim.CrossFade(clip, 0.5f);
        }
        _poseLength = length > 0f ? length : secondsWithoutClip;
        _poseStart = Time.GameTime;
    }

    /// <summary>
    /// The field of view of zoom level <paramref name="index"/>: the first level is the rifle
    /// variant's own zoom (30 degrees, 20 for the second variant) whatever the list says, and the
    /// deeper levels are the list's, so the familiar first view stays and the deeper ones bring
    /// far men up to a size that can be aimed at.
    /// </summary>
    public float StepFieldOfView(int index) =>
        index <= 0 || index >= ZoomFOVLists.Count ? (Runtime.Settings.GetInt(DataList.CURRENT_WEAPON) == 2 ? 20f : 30f) : ZoomFOVLists[index];

    private void EaseView()
    {
        if (FPSmotor != null) FPSmotor.Zoomed = Zooming;
        bool launcher = GameStatus.CurrentGun == Weapons.Launcher.Code;
        if (launcher) SceneObject.FindChild("Mesh06")?.SetActive(!Zooming);
        Camera? camera = ViewCamera;
        if (!Zooming)
        {
            GameStatus.UpdateSensitivity(GameStatus.Sensitivity);
            if (camera != null) camera.FieldOfView += (fovTemp - camera.FieldOfView) / 10f;
            return;
        }
        if (ZoomFOVLists.Count == 0) return;
        IndexZoom = Math.Clamp(IndexZoom, 0, ZoomFOVLists.Count - 1);
        float target = StepFieldOfView(IndexZoom);
        GameStatus.UpdateSensitivity(ScopeOptics.Sensitivity(GameStatus.ScopeSensitivity, target, StepFieldOfView(0)));
        if (camera != null) camera.FieldOfView += (target - camera.FieldOfView) / 10f;
    }
}
