using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The gamepad in the menus: the D-pad moves a visible focus to the nearest control in its
/// direction (the first press puts it on the topmost control of the screen), left and right move
/// a focused slider instead, and A presses the focused button. B goes back as the back key does
/// (<see cref="Back"/>). The HUD's controls during play are left to the rig's buttons. The focus
/// frame shows only while the gamepad is the device in use.
/// </summary>
public sealed class MenuFocus : Behaviour
{
    /// <summary>How far one press moves a slider, as a part of its range.</summary>
    public const float SliderStep = 0.05f;

    private const float FrameWidth = UiStyle.FocusFrameWidth;

    private readonly List<Selectable> _candidates = new();
    private SceneObject? _frame;

    /// <summary>The control with the focus, or null.</summary>
    public Selectable? Focused { get; private set; }

    protected override void OnUpdate()
    {
        Input input = Runtime.Input;
        if (Focused != null && !Usable(Focused)) Focused = null;
        if (!ServiceOverlay.CoversScreen(Runtime))
        {
            Vector2 step = DPad(input);
            if (Focused is Slider slider && step.X != 0f) slider.NormalizedValue += step.X * SliderStep;
            else if (step != Vector2.Zero) Move(step);
            if (input.GetGamepadButtonDown(GamepadButton.A))
            {
                if (Focused == null) Move(Vector2.Zero);
                else if (Focused is Button button) button.Click();
            }
        }
        ShowFrame(input.LastDevice == InputDevice.Gamepad && Focused is { } shown && Usable(shown) ? shown : null);
    }

    private static Vector2 DPad(Input input)
    {
        if (input.GetGamepadButtonDown(GamepadButton.DPadUp)) return new Vector2(0f, 1f);
        if (input.GetGamepadButtonDown(GamepadButton.DPadDown)) return new Vector2(0f, -1f);
        if (input.GetGamepadButtonDown(GamepadButton.DPadLeft)) return new Vector2(-1f, 0f);
        if (input.GetGamepadButtonDown(GamepadButton.DPadRight)) return new Vector2(1f, 0f);
        return Vector2.Zero;
    }

    /// <summary>
    /// To the nearest control whose centre lies in <paramref name="direction"/> (screen pixels, y
    /// up), the next row or column before a far one straight ahead; without a focus, or with no direction, to the
    /// topmost control, the leftmost of a row.
    /// </summary>
    private void Move(Vector2 direction)
    {
        CollectCandidates();
        if (_candidates.Count == 0) return;
        if (Focused == null || direction == Vector2.Zero)
        {
            Focused = Topmost();
            return;
        }
        Vector2 from = Focused.RectTransform.ScreenRect.Center;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (Selectable candidate in _candidates)
        {
            if (candidate == Focused) continue;
            Vector2 offset = candidate.RectTransform.ScreenRect.Center - from;
            float along = Vector2.Dot(offset, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = 3f * along + across;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        if (best != null) Focused = best;
    }

    private Selectable Topmost()
    {
        Selectable top = _candidates[0];
        foreach (Selectable candidate in _candidates)
        {
            Vector2 c = candidate.RectTransform.ScreenRect.Center, t = top.RectTransform.ScreenRect.Center;
            if (c.Y > t.Y + 1f || (MathF.Abs(c.Y - t.Y) <= 1f && c.X < t.X)) top = candidate;
        }
        return top;
    }

    private void CollectCandidates()
    {
        _candidates.Clear();
        foreach (Canvas canvas in Runtime.Ui.Canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            foreach (Selectable selectable in canvas.SceneObject.GetComponentsInChildren<Selectable>())
                if (Usable(selectable)) _candidates.Add(selectable);
        }
    }

    // A control inside another (an icon on its plate) is reached through the outer one.
    private bool Usable(Selectable selectable)
    {
        if (!selectable.IsActiveAndEnabled || !selectable.Interactable) return false;
        if (selectable.SceneObject.Parent?.GetComponentInParent<Selectable>() != null) return false;
        if (GameStatus.GetCanvasPanel(ScreenList.HUD) is { ActiveInHierarchy: true } hud && IsUnder(selectable.SceneObject, hud)) return false;
        Rect rect = selectable.RectTransform.ScreenRect;
        return rect.Overlaps(new Rect(0f, 0f, Runtime.Input.ScreenWidth, Runtime.Input.ScreenHeight));
    }

    private static bool IsUnder(SceneObject node, SceneObject ancestor)
    {
        for (SceneObject? at = node; at != null; at = at.Parent)
            if (at == ancestor) return true;
        return false;
    }

    /// <summary>Four amber bars just outside the focused control's edges, carried as its child.</summary>
    private void ShowFrame(Selectable? target)
    {
        if (target == null)
        {
            _frame?.SetActive(false);
            return;
        }
        _frame ??= BuildFrame();
        if (_frame.Parent != target.SceneObject)
        {
            _frame.Transform.SetParent(target.SceneObject.Transform, worldPositionStays: false);
            RectTransform.Of(_frame).Stretch();
        }
        _frame.SetActive(true);
    }

    private SceneObject BuildFrame()
    {
        var frame = new SceneObject(Runtime, "FocusFrame");
        Bar(frame, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(-FrameWidth, 0f), new Vector2(FrameWidth, FrameWidth));
        Bar(frame, "Bottom", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(-FrameWidth, -FrameWidth), new Vector2(FrameWidth, 0f));
        Bar(frame, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(-FrameWidth, 0f), new Vector2(0f, 0f));
        Bar(frame, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 0f), new Vector2(FrameWidth, 0f));
        return frame;
    }

    private void Bar(SceneObject frame, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var bar = new SceneObject(Runtime, name, frame);
        RectTransform rect = RectTransform.Of(bar);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        bar.AddComponent(new Image { Color = UiStyle.FocusColor, RaycastTarget = false });
    }
}
