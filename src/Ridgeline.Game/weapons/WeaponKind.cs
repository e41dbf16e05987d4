using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// One weapon of the rig: its code, its place in the rig's gun list, whether it has a scope,
/// whether the hold-to-fire control fires it, how the fire control fires its object, and its
/// rounds (none counted for an endless supply).
/// </summary>
public sealed class WeaponKind
{
    private readonly Func<int>? _rounds;
    private readonly Action<int>? _setRounds;

    public WeaponKind(string code, int slot, bool scoped, bool holdToFire, Action<SceneObject> fire, int cap = 0, Func<int>? rounds = null, Action<int>? setRounds = null)
    {
        Fire = fire;
        Code = code;
        Slot = slot;
        Scoped = scoped;
        HoldToFire = holdToFire;
        Cap = cap;
        _rounds = rounds;
        _setRounds = setRounds;
    }

    /// <summary>"SNP", "MGN" or "RPG", as <see cref="GameStatus.CurrentGun"/> holds it.</summary>
    public string Code { get; }

    /// <summary>The weapon's place in the rig's gun list.</summary>
    public int Slot { get; }

    public bool Scoped { get; }

    public bool HoldToFire { get; }

    /// <summary>The fire control's call on the weapon's object: its shot, through the weapon's own fire gate.</summary>
    public Action<SceneObject> Fire { get; }

    /// <summary>The most rounds it holds; 0 for an endless supply.</summary>
    public int Cap { get; }

    public bool Endless => _rounds == null;

    /// <summary>Rounds left; an endless supply never runs out. Setting keeps the count within 0 and the cap.</summary>
    public int Rounds
    {
        get => _rounds?.Invoke() ?? int.MaxValue;
        set => _setRounds?.Invoke(Math.Clamp(value, 0, Cap));
    }

    public bool HasAmmo => Endless || Rounds >= 1;

    /// <summary>What the ammunition counter shows: "∞" for an endless supply, else the rounds in decimal.</summary>
    public string AmmoText => Endless ? Variable.Endless : NumberTexts.Plain[Rounds];
}

/// <summary>The rig's weapons in slot order: a fourth weapon is one more row here and one behaviour on its gun.</summary>
public static class Weapons
{
    public static readonly WeaponKind Sniper = new(Constant.SNIPER, 0, scoped: true, holdToFire: false,
        gun => gun.GetComponent<Game.Sniper>()?.SniperFire());

    public static readonly WeaponKind MachineGun = new(Constant.MACHINE_GUN, 1, scoped: false, holdToFire: true,
        gun => gun.GetComponent<MGun>()?.MGFire(), Variable.MaxMachineGunAmmo, () => Variable.MachineGunAmmo, n => Variable.MachineGunAmmo = n);

    public static readonly WeaponKind Launcher = new(Constant.ROCKET_LAUNCHER, 2, scoped: true, holdToFire: false,
        gun => gun.GetComponent<RLauncher>()?.RLFire(), Variable.MaxBazookaAmmo, () => Variable.BazookaAmmo, n => Variable.BazookaAmmo = n);

    public static readonly IReadOnlyList<WeaponKind> All = new[] { Sniper, MachineGun, Launcher };

    /// <summary>The weapon with this code; null for an unknown one.</summary>
    public static WeaponKind? ByCode(string code)
    {
        for (int i = 0; i < All.Count; i++)
            if (All[i].Code == code) return All[i];
        return null;
    }

    /// <summary>The weapon at this slot; the rifle for a slot past the table.</summary>
    public static WeaponKind BySlot(int slot) => slot >= 0 && slot < All.Count ? All[slot] : Sniper;

    /// <summary>The weapon in hand (<see cref="GameStatus.CurrentGun"/>); null for an unknown code.</summary>
    public static WeaponKind? InHand => ByCode(GameStatus.CurrentGun);
}
