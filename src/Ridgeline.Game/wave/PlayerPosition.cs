using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The firing positions of the player rig. The wave set-ups pick one; the rig jumps there and the
/// look controller takes the position's rotation as its rest direction, so aiming starts from the
/// position's own view. The number-row 0 key moves to the next position.
/// </summary>
public sealed class PlayerPosition : Behaviour
{
    /// <summary>Empty objects whose position and rotation are the place and the view.</summary>
    public List<SceneObject> positions = new();

    public int index;

    private static readonly int[] WaveIndex = { 0, 1, 2, 0, 0, 0 };

    protected override void OnStart() => ChangeTransform();

    protected override void OnUpdate()
    {
        if (Runtime.Input.GetKeyDown(Key.Alpha0)) NextPosition();
    }

    /// <summary>Moves the rig to the position at <see cref="index"/> at once; a scene without that position logs it and leaves the rig.</summary>
    public void ChangeTransform()
    {
        if (index < 0 || index >= positions.Count)
        {
            Log.Error($"The rig has no firing position {index} (it has {positions.Count}).");
            return;
        }
        Transform target = positions[index].Transform;
        GetComponent<FirstPersonLook>()?.SetRestRotation(target.Rotation);
        Transform.Position = target.Position;
        Transform.Rotation = target.Rotation;
        Log.Debug("Change transform challed");
    }

    /// <summary>The next position, back to the first after the last.</summary>
    public void NextPosition()
    {
        index = positions.Count == 0 || index + 1 >= positions.Count ? 0 : index + 1;
        ChangeTransform();
    }

    /// <summary>The position at <paramref name="newIndex"/>, which must exist.</summary>
    public void NextPosition(int newIndex)
    {
        if (newIndex < 0 || newIndex >= positions.Count) throw new ArgumentOutOfRangeException(nameof(newIndex), $"There is no firing position {newIndex}.");
        index = newIndex;
        ChangeTransform();
    }

    public void StartWave1() => StartWave(1);
    public void StartWave2() => StartWave(2);
    public void StartWave3() => StartWave(3);
    public void StartWave4() => StartWave(4);
    public void StartWave5() => StartWave(5);
    public void StartWave6() => StartWave(6);

    /// <summary>Waves 1, 4, 5 and 6 play from the first position, wave 2 from the second, wave 3 from the third.</summary>
    public void StartWave(int wave)
    {
        if (wave < 1 || wave > WaveIndex.Length) throw new ArgumentOutOfRangeException(nameof(wave), "Waves run from 1 to 6.");
        index = WaveIndex[wave - 1];
        ChangeTransform();
    }
}
