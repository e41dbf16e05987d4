using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The weapon handler on the player rig. It keeps the guns in weapon order (0 the rifle "SNP",
/// 1 the machine gun "MGN", 2 the rocket launcher "RPG"), switches between them skipping weapons
/// without ammunition, relays zoom and shoot requests to the gun in hand, and records the weapon
/// code in <see cref="GameStatus.CurrentGun"/>. As a <see cref="IScope"/> it is the
/// sight of the gun in hand: its zoom levels are the steps, and a gun without levels has no scope.
/// </summary>
public sealed class GunHanddle : Behaviour, IScope
{
    /// <summary>The guns in weapon order; left empty, the active guns of this object and its descendants are taken at start.</summary>
    public List<Gun> Guns = new();

    public int GunIndex;

    /// <summary>The gun in hand; null until one is switched in.</summary>
    public Gun? CurrentGun;


    protected override void OnStart()
    {
        Runtime.Settings.SetInt(DataList.CURRENT_WEAPON, 1);
        Runtime.Settings.Save();
        if (Guns.Count == 0) Guns.AddRange(SceneObject.GetComponentsInChildren<Gun>());
        SwitchGun(Runtime.Settings.GetInt(DataList.CURRENT_WEAPON) == 1 ? 0 : 1);
    }

    /// <summary>Puts the gun at <paramref name="index"/> in hand. Every gun goes off first; an index outside the list leaves none in hand and the fields as they were.</summary>
    public void SwitchGun(int index)
    {
        foreach (Gun gun in Guns) gun.SetActive(false);
        if (index < 0 || index >= Guns.Count) return;
        GunIndex = index;
        CurrentGun = Guns[index];
        CurrentGun.SetActive(true);
    }

    /// <summary>The next weapon that has ammunition; the rifle always has, so the search ends there at the latest.</summary>
    public void SwitchGun()
    {
        if (Guns.Count == 0) return;
        // Each pass moves one place on; a full lap always meets index 0, the rifle.
        for (int pass = 0; pass <= Guns.Count; pass++)
        {
            int next = GunIndex + 1 >= Guns.Count ? 0 : GunIndex + 1;
            SwitchGun(next);
            foreach (Gun gun in Guns) gun.Zooming = false;
            WeaponKind weapon = Weapons.BySlot(next);
            GameStatus.CurrentGun = weapon.Code;
            ZoomButton()?.SetActive(weapon.Scoped);
            ShowAmmo();
            if (weapon.HasAmmo) return;
        }
    }

    /// <summary>Fires the gun in hand when its weapon has ammunition; an empty machine gun or launcher is switched away from 1 s later.</summary>
    public void Shoot()
    {
        if (CurrentGun != null)
        {
            if (Variable.CurrentHasAmmo()) CurrentGun.Shoot();
            ShowAmmo();
        }
        if (Weapons.InHand is { HasAmmo: false }) Invoke(nameof(SwitchToNext), 1f);
    }

    /// <summary>Toggles the zoom of the gun in hand, so calling it while zoomed zooms out.</summary>
    public void Zoom() => CurrentGun?.Zoom();

    /// <summary>Lets the gun in hand react (true) or not (false).</summary>
    public void PlayerActive(bool value)
    {
        if (CurrentGun != null) CurrentGun.Active = value;
    }

    public void Reload() => CurrentGun?.Reload();

    public void ZoomAdjust(int delta) => CurrentGun?.ZoomDelta(delta);

    /// <summary>The breath-hold target of the gun's look controller: 1 breathes normally, lower steadies the scope.</summary>
    public void HoldBreath(int noiseMult)
    {
        if (CurrentGun?.FPSmotor is { } look) look.BreathHoldTarget = noiseMult;
    }

    public bool Raised => CurrentGun is { Zooming: true };
    public int Step => Raised ? CurrentGun!.IndexZoom : 0;
    public int StepCount => CurrentGun?.ZoomFOVLists.Count ?? 0;

    public float Power => CurrentGun is { } gun ? ScopeOptics.Power(gun.fovTemp, gun.StepFieldOfView(Step)) : 1f;

    /// <summary>The player raises the sight at its first level, whatever level it was last left at.</summary>
    public void Raise()
    {
        if (CurrentGun == null || StepCount == 0) return;
        CurrentGun.IndexZoom = 0;
        if (!CurrentGun.Zooming) Zoom();
    }

    /// <summary>The player lowers the sight; the next raise starts again at the first level.</summary>
    public void Lower()
    {
        if (CurrentGun == null) return;
        if (CurrentGun.Zooming) Zoom();
        CurrentGun.IndexZoom = 0;
    }

    public void Deeper() => ZoomAdjust(1);
    public void Shallower() => ZoomAdjust(-1);

    // The timed call is by name, and a name must lead to one method without arguments.
    private void SwitchToNext() => SwitchGun();

    private static SceneObject? ZoomButton() => GameStatus.GetCanvasPanel(ScreenList.HUD)?.FindChild("ZoomButton");

    private static void ShowAmmo()
    {
        Text? text = GameStatus.GetCanvasPanel(ScreenList.HUD)?.FindChild("BulletTextHolder/Text")?.GetComponent<Text>();
        if (text != null) text.Value = Variable.GetCurrentAmmo();
    }
}
