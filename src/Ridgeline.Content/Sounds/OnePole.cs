namespace Ridgeline.Content.Sounds;

/// <summary>A one-pole low-pass filter; subtracting its output from its input gives the matching high-pass.</summary>
internal struct OnePole
{
    private float _y;
    private float _a;

    public OnePole(float cutoff) => Cutoff = cutoff;

    public float Cutoff
    {
        set => _a = 1f - MathF.Exp(-MathF.Tau * value / Synth.Rate);
    }

    public float Step(float x) => _y += _a * (x - _y);
}
