using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The picture on the ammunition plate: the weapon in hand, followed whichever way it changed
/// (the switch control, key C, a wave set-up, an empty gun switched away from), so the count
/// beside it is never read as the wrong weapon's.
/// </summary>
public sealed class WeaponIcon : Behaviour
{
    /// <summary>Sprites by weapon code: the rifle's also stands for any code it does not know.</summary>
    public string? Rifle, MachineGun, Launcher;

    private string? _shownCode;
    private Image? _image;

    protected override void OnCreate() => _image = GetComponent<Image>();

    protected override void OnUpdate()
    {
        string code = GameStatus.CurrentGun;
        if (_image == null || code == _shownCode) return;
        _shownCode = code;
        _image.Sprite = code switch
        {
            Constant.MACHINE_GUN => MachineGun,
            Constant.ROCKET_LAUNCHER => Launcher,
            _ => Rifle,
        };
    }
}
