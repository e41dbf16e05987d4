using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// What the wave set-ups do to a soldier, in one place: messages to its waypoint mover and hit
/// receiver, its attack behaviour on or off, its colliders back on. Messages reach whichever
/// behaviour of the soldier answers them, so a soldier without one of them is simply unaffected.
/// </summary>
public static class SoldierControl
{
    /// <summary>The message that sets a waypoint mover walking from where it stands.</summary>
    public const string StartMover = "StartMove";

    /// <summary>The message that clears a soldier's hit count.</summary>
    public const string ResetHits = "ResetHits";

    /// <summary>The message that sets the shared soldier-alive flag again.</summary>
    public const string Alive = "Alive";

    public static void StartWalking(SceneObject soldier) => soldier.SendMessage(StartMover);

    /// <summary>Halts the soldier where it stands, keeping its clip; its waypoint mover is on it or on an ancestor of a struck bone.</summary>
    public static void StopWalking(SceneObject soldier) => soldier.GetComponentInParent<WaypointMover>()?.Stop();

    /// <summary>Switches the attack behaviour on the soldier's object on or off; nothing happens without one.</summary>
    public static void SetAttack(SceneObject soldier, bool on)
    {
        // By its type, not its type's name: a name is made the first time it is asked for, in the frame of the first kill.
        foreach (Component c in soldier.Components)
            if (c is Test attack) attack.Enabled = on;
    }

    /// <summary>Switches on every collider of the object and its descendants, shown or not.</summary>
    public static void CollidersOn(SceneObject obj)
    {
        obj.SetCollidersEnabled(true, includeInactive: true);
    }

    /// <summary>
    /// Brings a listed enemy back: on, hit count cleared, walking, the alive flag set, colliders
    /// on; with <paramref name="attackOff"/> its attack behaviour also goes off.
    /// </summary>
    public static void BringBack(SceneObject enemy, bool attackOff)
    {
        enemy.SetActive(true);
        enemy.SendMessage(ResetHits);
        StartWalking(enemy);
        enemy.SendMessage(Alive);
        CollidersOn(enemy);
        if (attackOff) SetAttack(enemy, false);
    }
}
