using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The title's "press any key" line: its text gently pulses, and the first key, click or touch
/// loads the main menu. Sits on the object of the prompt's <see cref="Text"/>.
/// </summary>
public sealed class TitlePrompt : Behaviour
{
    public const string MainMenuScene = SceneList.MainMenu;

    private Text? _text;
    private bool _leaving;
    private float _baseAlpha = 1f;

    /// <summary>Seconds of one pulse, bright to dim and back.</summary>
    public float PulseSeconds { get; set; } = 2f;

    /// <summary>The dimmest the text gets, as a fraction of its colour's opacity.</summary>
    public float MinimumOpacity { get; set; } = 0.3f;

    /// <summary>The scene the prompt leads to.</summary>
    public string NextScene { get; set; } = MainMenuScene;

    protected override void OnStart()
    {
        _text = GetComponent<Text>();
        if (_text == null) Log.Warning($"{SceneObject.Path} has a title prompt but no text to pulse.");
        else _baseAlpha = _text.Color.A;
    }

    protected override void OnUpdate()
    {
        if (_text != null)
        {
            float wave = 0.5f + 0.5f * MathF.Cos(MathF.Tau * Time.RealTime / MathF.Max(PulseSeconds, 0.01f));
            _text.Color = _text.Color.WithAlpha(_baseAlpha * Maths.Lerp(MinimumOpacity, 1f, wave));
        }
        if (_leaving || !Pressed()) return;
        _leaving = true;
        Runtime.Scenes.LoadScene(NextScene);
    }

    private bool Pressed()
    {
        Input input = Runtime.Input;
        if (input.AnyKeyDown || input.GetMouseButtonDown(0)) return true;
        for (int i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).Phase == TouchPhase.Began) return true;
        return false;
    }
}
