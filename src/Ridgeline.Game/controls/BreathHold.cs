using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Holding the breath behind the scope: while the sight of the gun in hand is up, Shift (through
/// <see cref="KeyHeld"/>) or the HOLD BREATH control steadies its sway through the handler's
/// <see cref="GunHanddle.HoldBreath"/> for up to <see cref="HoldSeconds"/>. Let go early, the
/// breath comes back at once; held to the end, the player gasps: it cannot be held again until
/// the breath is back in full, <see cref="RecoverySeconds"/> later, and only by a fresh press.
/// The breath bar beside the reticle shows what is left.
/// </summary>
public sealed class BreathHold : Behaviour
{
    public const float HoldSeconds = 3f, RecoverySeconds = 2f;

    public GunHanddle? handler;

    /// <summary>The HOLD BREATH control; held while pressed and shown.</summary>
    public Button? control;

    /// <summary>The breath bar's fill.</summary>
    public Image? bar;

    /// <summary>The desktop's hold key is down this frame.</summary>
    public bool KeyHeld;

    private static readonly Color Full = Palette.Sand, Held = Palette.Amber, Gasping = Color.FromHex("#B8402E");

    private bool _waitForRelease;

    /// <summary>Seconds of held breath left, 0 to <see cref="HoldSeconds"/>.</summary>
    public float Breath { get; private set; } = HoldSeconds;

    /// <summary>The breath is held this frame.</summary>
    public bool Holding { get; private set; }

    /// <summary>Spent to the end and not yet back in full: it cannot be held.</summary>
    public bool Recovering { get; private set; }

    protected override void OnUpdate()
    {
        bool scoped = handler is { Raised: true, CurrentGun.Active: true };
        bool asked = scoped && (KeyHeld || control is { IsPressed: true, SceneObject.ActiveInHierarchy: true });
        if (!asked) _waitForRelease = false;
        bool hold = asked && !Recovering && !_waitForRelease;
        float step = Time.FrameDelta;
        if (hold)
        {
            Breath = MathF.Max(0f, Breath - step);
            if (Breath <= 0f)
            {
                hold = false;
                Recovering = _waitForRelease = true;
            }
        }
        else
        {
            Breath = MathF.Min(HoldSeconds, Breath + step * HoldSeconds / RecoverySeconds);
            if (Breath >= HoldSeconds) Recovering = false;
        }
        if (hold != Holding)
        {
            Holding = hold;
            handler?.HoldBreath(hold ? 0 : 1);
        }
        if (bar == null) return;
        bar.FillAmount = Breath / HoldSeconds;
        bar.Color = Recovering ? Gasping : Holding ? Held : Full;
    }
}
