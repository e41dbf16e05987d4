namespace Ridgeline.Engine.Raylib;

/// <summary>
/// The render scale that holds 60 frames a second: it steps down while the smoothed frame time
/// runs over the budget and back up when there is a clear margin, never below half scale nor
/// above the player's own setting, and at most once every <see cref="FramesBetweenSteps"/> frames
/// so one slow frame does not make the picture pump.
/// </summary>
internal sealed class DynamicResolution
{
    public const double BudgetMs = 1000.0 / 60.0;
    public const float Step = 0.05f;
    public const int FramesBetweenSteps = 20;
    private double _smoothedMs;
    private float _scale = 1f;
    private int _framesSinceStep;

    /// <summary>The scale for the next frame, given the work of the last one and the player's scale.</summary>
    public float Next(double lastFrameMs, float ceiling)
    {
        _smoothedMs = _smoothedMs <= 0 ? lastFrameMs : _smoothedMs * 0.9 + lastFrameMs * 0.1;
        if (++_framesSinceStep >= FramesBetweenSteps)
        {
            if (_smoothedMs > BudgetMs * 0.95) _scale -= Step;
            else if (_smoothedMs < BudgetMs * 0.75) _scale += Step;
            _framesSinceStep = 0;
        }
        _scale = Math.Clamp(_scale, RenderQuality.MinRenderScale, Math.Max(ceiling, RenderQuality.MinRenderScale));
        return _scale;
    }
}
