using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// A HUD mark that shows at full strength for <see cref="Hold"/> seconds and then fades out over
/// <see cref="Fade"/>, counted in real time so that slow motion does not stretch it. Its object
/// is hidden when the fade ends, and shown again by <see cref="Flash"/>.
/// </summary>
public abstract class FadingMark : Behaviour
{
    public float Hold = 0.35f, Fade = 0.35f;

    private Graphic? _graphic;
    private Color _color = Color.White;
    private float _age;

    /// <summary>Shows the mark afresh in <paramref name="color"/>.</summary>
    protected void Flash(Color color)
    {
        _graphic ??= GetComponent<Graphic>();
        _color = color;
        _age = 0f;
        if (_graphic != null) _graphic.Color = color;
        SceneObject.SetActive(true);
    }

    protected override void OnUpdate()
    {
        _age += Time.UnscaledDelta;
        if (_age < Hold) return;
        float left = 1f - (_age - Hold) / Fade;
        if (left <= 0f)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (_graphic != null) _graphic.Color = _color.WithAlpha(_color.A * left);
    }
}
