using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Three tips for a player's first wave, one at a time, each gone once the player does what it
/// says: drag (or push the stick) to aim, raise the scope, hit a soldier. How many are done is stored in "TipsSeen",
/// so they show once ever. They wait while a screen between waves is up, and only the wave mode
/// shows them.
/// </summary>
public sealed class FirstWaveTips : Behaviour
{
    public const string ObjectName = "Tips";

    public static readonly string[] Lines =
    {
        "DRAG WITH THE LEFT BUTTON TO AIM",
        "RIGHT BUTTON OR MOUSE WHEEL: RAISE THE SCOPE",
        "HEAD SHOTS KILL - BODY HITS ONLY WOUND",
    };

    /// <summary>The same tips for a player on the gamepad.</summary>
    public static readonly string[] PadLines =
    {
        "PUSH THE RIGHT STICK TO AIM",
        "LEFT TRIGGER: RAISE THE SCOPE",
        "HEAD SHOTS KILL - BODY HITS ONLY WOUND",
    };

    /// <summary>Degrees the view must turn for the first tip to count as done.</summary>
    public const float AimedDegrees = 2f;

    /// <summary>The plate that shows the tip (scene setting).</summary>
    public SceneObject? Plate;

    /// <summary>The tip's text (scene setting).</summary>
    public Text? Line;

    private FirstPersonLook? _look;
    private int _shown = -1;
    private float _yaw, _pitch;
    private int _hits;
    private InputDevice _device;

    /// <summary>The tip on screen now (0 to 2), or -1 for none.</summary>
    public int Shown => Plate is { ActiveSelf: true } ? _shown : -1;

    protected override void OnUpdate()
    {
        StoredSettings s = Runtime.Settings;
        int step = s.GetInt(DataList.TIPS_SEEN);
        if (step >= Lines.Length || Runtime.Scenes.ActiveSceneIndex != SceneList.WaveModeIndex)
        {
            Plate?.SetActive(false);
            Enabled = false;
            return;
        }
        bool fighting = PlayerStatus.IsPlayerAlive && !Ceasefire.Holds;
        if (Plate != null && Plate.ActiveSelf != fighting) Plate.SetActive(fighting);
        if (!fighting) return;
        _look ??= Runtime.FindWithTag(HierarchyList.PLAYER)?.GetComponent<FirstPersonLook>();
        if (step != _shown) Begin(step);
        if (Runtime.Input.LastDevice != _device) ShowLine();
        if (!Done(step)) return;
        s.SetInt(DataList.TIPS_SEEN, step + 1);
        s.Save();
    }

    private void Begin(int step)
    {
        _shown = step;
        ShowLine();
        _yaw = _look?.Yaw ?? 0f;
        _pitch = _look?.Pitch ?? 0f;
        _hits = CombatStats.Hits;
    }

    // The tip speaks of the device in the player's hands.
    private void ShowLine()
    {
        _device = Runtime.Input.LastDevice;
        if (Line != null) Line.Value = (_device == InputDevice.Gamepad ? PadLines : Lines)[_shown];
    }

    private bool Done(int step) => step switch
    {
        0 => _look != null && MathF.Abs(_look.Yaw - _yaw) + MathF.Abs(_look.Pitch - _pitch) >= AimedDegrees,
        1 => GameStatus.GetCanvasPanel("Scope") is { ActiveSelf: true },
        _ => CombatStats.Hits > _hits,
    };
}
