using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>On each soldier of the enemy groups 1 to 3: remembers where it stood and brings it back there, walking, with its colliders on.</summary>
public sealed class WaveReset : Behaviour
{
    private Vector3 position;
    private bool _recorded;

    /// <summary>Where the soldier stood when it was created.</summary>
    public Vector3 Position => position;

    protected override void OnCreate() => Record();

    /// <summary>Back at the recorded place, walking; a soldier's head collider, its body box and its hit count are reset.</summary>
    public void Reset()
    {
        Record();
        Transform.Position = position;
        SoldierControl.StartWalking(SceneObject);
        if (SoldierNames.IsSoldier(Name) && SceneObject.GetComponentInChildren<SphereCollider>(includeInactive: true) is { } head) head.Enabled = true;
        if (GetComponent<BoxCollider>() is { } body) body.Enabled = true;
        SceneObject.SendMessage(SoldierControl.ResetHits);
    }

    // A soldier reset before it was ever shown has not been created yet: where it stands now is where the scene put it.
    private void Record()
    {
        if (_recorded) return;
        _recorded = true;
        position = Transform.Position;
    }
}
