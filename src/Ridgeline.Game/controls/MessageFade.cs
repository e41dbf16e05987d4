using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The fade shared by the HUD notices: while shown, the aiming dot hides and the notice's image
/// and its "Text" fade from opaque at 45 units of 255 a second (about 5.7 s in all); when the fade
/// ends the opacity is full again for the next showing and <see cref="Faded"/> runs. Each keeps
/// its own colour as it fades: turning both white would leave white text on a white plate.
/// </summary>
public abstract class MessageFade : Behaviour
{
    public const float FadePerSecond = 45f;

    public float alpha = 255f;

    private Image? _image;
    private Text? _text;
    private Color _imageColor = Color.White, _textColor = Color.White;

    protected override void OnCreate()
    {
        _image = GetComponent<Image>();
        _text = SceneObject.FindChild("Text")?.GetComponent<Text>();
        if (_image != null) _imageColor = _image.Color;
        if (_text != null) _textColor = _text.Color;
    }

    protected override void OnUpdate()
    {
        GameStatus.GetCanvasPanel("Dot")?.SetActive(false);
        alpha -= FadePerSecond * Time.FrameDelta;
        float opacity = Math.Max(0f, alpha) / 255f;
        if (_image != null) _image.Color = _imageColor.WithAlpha(_imageColor.A * opacity);
        if (_text != null) _text.Color = _textColor.WithAlpha(_textColor.A * opacity);
        if (alpha > 0f) return;
        alpha = 255f;
        Faded();
    }

    /// <summary>The end of one fade.</summary>
    protected abstract void Faded();

    /// <summary>The HUD controls a notice hides come back: the weapon switch and the aiming dot.</summary>
    protected static void RestoreControls()
    {
        GameStatus.GetCanvasPanel(ScreenList.HUD)?.FindChild("WeaponSwapButton")?.SetActive(true);
        GameStatus.GetCanvasPanel("Dot")?.SetActive(true);
    }
}
