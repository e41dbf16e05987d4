using Ridgeline.Engine;

namespace Ridgeline.Autoplay;

/// <summary>
/// The scope as the newcomer works it, from what the view shows: a field of view under
/// <see cref="ScopedBelow"/> is the scope up. The right button raises it, the wheel rolled forward
/// tries a closer step and rolled back steps out or lowers it. A forward notch that leaves the
/// view as wide as it was tells that there is no closer step from there, as a player finds out.
/// </summary>
internal sealed class NewcomerScope
{
    /// <summary>A view narrower than this, in degrees, is the scope's.</summary>
    public const float ScopedBelow = 45f;

    /// <summary>Seconds a forward notch is given to narrow the view before the bot takes it that it did not.</summary>
    public const float StepSeconds = 0.8f;

    private float _fov = -1f;
    private bool _settled;
    private float _noCloserThan;
    private float _stepFrom = -1f, _stepAt;

    /// <summary>The main camera's field of view at the last look, degrees.</summary>
    public float FieldOfView => _fov;

    /// <summary>Whether the scope is up.</summary>
    public bool Up => _fov > 0f && _fov < ScopedBelow;

    /// <summary>Whether the view has stopped changing width.</summary>
    public bool Settled => _settled && _stepFrom < 0f;

    /// <summary>Whether a forward notch may still bring the view closer.</summary>
    public bool MayStepIn => Up && (_noCloserThan <= 0f || _fov > _noCloserThan + 0.5f);

    /// <summary>Forgets what it learnt of the steps, as a new scene starts.</summary>
    public void Forget()
    {
        _fov = -1f;
        _noCloserThan = 0f;
        _stepFrom = -1f;
    }

    /// <summary>Reads the view's width at <paramref name="now"/> (real seconds).</summary>
    public void Look(Camera camera, float now)
    {
        float fov = camera.FieldOfView;
        _settled = _fov > 0f && MathF.Abs(fov - _fov) < 0.05f;
        _fov = fov;
        if (_stepFrom < 0f || now - _stepAt < StepSeconds || !_settled) return;
        if (_fov > _stepFrom * 0.9f) _noCloserThan = _fov;
        _stepFrom = -1f;
    }

    /// <summary>Raises the scope with the right button.</summary>
    public void Raise(NewcomerMouse mouse)
    {
        if (!Up && Settled) mouse.RightClick();
    }

    /// <summary>Tries one step closer with the wheel.</summary>
    public void StepIn(NewcomerMouse mouse)
    {
        if (!MayStepIn || !Settled || !mouse.WheelNotch(forward: true)) return;
        _stepFrom = _fov;
        _stepAt = mouse.Now;
    }

    /// <summary>Steps out, or lowers the scope from its widest step, with the wheel.</summary>
    public void StepOut(NewcomerMouse mouse)
    {
        if (Up && Settled) mouse.WheelNotch(forward: false);
    }
}
