using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Puts a menu button's resting sprite back each time its screen is shown again, so the pressed
/// look the dispatcher gives it lasts while the player is on that screen and is not still lit
/// when they come back. Not for the buttons whose look depends on what is unlocked.
/// </summary>
public sealed class RestingLook : Behaviour
{
    private Image? _image;
    private string? _resting;

    protected override void OnCreate()
    {
        _image = SceneObject.GetComponent<Image>();
        _resting = _image?.Sprite;
    }

    protected override void OnEnable()
    {
        if (_image != null) _image.Sprite = _resting;
    }
}
