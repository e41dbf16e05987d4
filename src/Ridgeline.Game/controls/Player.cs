using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Position swap on the player rig: moves the rig toward one of <see cref="Positions"/> (0 is the
/// firing position, the rest cover, where the player is hiding and cannot be hurt), takes rocket
/// hits, and switches the HUD's images and texts. Keys: I hides the HUD, O shows it (the swap key is the desktop controls').
/// </summary>
public sealed class Player : Behaviour
{
    public const float RocketDamage = 0.2f;

    public List<SceneObject> Positions = new();

    /// <summary>The player stands at a cover position.</summary>
    public static bool Hiding { get => GameRecord.Current.Hiding; set => GameRecord.Current.Hiding = value; }

    public int index;
    public bool zooming;

    /// <summary>Metres per second toward the target position.</summary>
    public float speed = 12f;

    public Template? Blood;
    public Template? Explosion;

    protected override void OnStart()
    {
        Blood = LoadTemplate(TemplatePaths.Blood);
        Explosion = LoadTemplate(TemplatePaths.Explosion);
    }

    protected override void OnUpdate()
    {
        Input input = Runtime.Input;
        if (Positions.Count > 0) SwapPosition(index);
        if (input.GetKeyDown(Key.I)) SetHudVisibility(false);
        if (input.GetKeyDown(Key.O)) SetHudVisibility(true);
    }

    /// <summary>The next position, back to the firing position after the last; hiding exactly when away from it.</summary>
    public void ToggleSwap()
    {
        index = Positions.Count == 0 ? 0 : (index + 1) % Positions.Count;
        Hiding = index > 0;
    }

    /// <summary>One step of at most <see cref="speed"/> × this frame's time toward the position at <paramref name="target"/>, landing exactly on it.</summary>
    public void SwapPosition(int target)
    {
        if (target < 0 || target >= Positions.Count) throw new ArgumentOutOfRangeException(nameof(target), $"There is no position {target}; the rig has {Positions.Count}.");
        Vector3 goal = Positions[target].Transform.Position;
        Transform.Position = Maths.MoveTowards(Transform.Position, goal, speed * Time.FrameDelta);
    }

    /// <summary>Enables or disables every image and text on "HudPanel" and its shown descendants.</summary>
    public void SetHudVisibility(bool value)
    {
        SceneObject? hud = GameStatus.GetCanvasPanel(ScreenList.HUD);
        if (hud != null) SetGraphics(hud, value);
    }

    public void ToggleZoom() => zooming = !zooming;

    /// <summary>True when the main camera's forward ray, 1000 m long, meets a sphere collider (a soldier's head).</summary>
    public bool HeashotLocked()
    {
        Camera? main = Camera.Main(Runtime);
        return main != null
            && Runtime.Physics.Raycast(new Ray(main.Transform.Position, main.Transform.Forward), 1000f, out RaycastHit hit)
            && hit.Collider is SphereCollider;
    }

    protected override void OnContact(Contact contact)
    {
        if (contact.OtherTag == Tags.Rocket) TakeRocket(contact.OtherObject);
    }

    /// <summary>A rocket reached the rig: out of cover it costs 0.2 health with blood and an explosion; the death check runs and the rocket goes either way.</summary>
    public void TakeRocket(SceneObject rocket)
    {
        ArgumentNullException.ThrowIfNull(rocket);
        if (!Hiding && PlayerHealth.Hurt(RocketDamage, rocket.Transform.Position - rocket.Transform.Forward * 10f))
        {
            if (Blood != null) Runtime.Instantiate(Blood, Transform.Position, Quaternion.Identity);
            if (Explosion != null) Runtime.Instantiate(Explosion, Transform.Position, Quaternion.Identity);
        }
        PlayerStatus.CheckDie();
        Runtime.Destroy(rocket);
    }

    private static void SetGraphics(SceneObject obj, bool value)
    {
        foreach (Component c in obj.Components)
            if (c is Image or Text) ((Behaviour)c).Enabled = value;
        foreach (Transform child in obj.Transform.Children)
            if (child.SceneObject.ActiveSelf) SetGraphics(child.SceneObject, value);
    }

    private Template? LoadTemplate(string path)
    {
        if (Runtime.Templates.TryLoad(path, out Template? template)) return template;
        Log.Warning($"The rig finds no template \"{path}\"; rocket hits show no effect.");
        return null;
    }
}
