using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// The state a recording checks each second: named numbers (counters) and positions, filled by
/// the parts in <see cref="Runtime.ChecksumParts"/>. Reused from second to second, so filling it
/// allocates nothing.
/// </summary>
public sealed class StateFields
{
    // Room for the state of a crowded field from the start (three fields a soldier), so the
    // first second's check, or the first with more soldiers, grows nothing in its frame.
    private readonly List<StateField> _fields = new(4096);

    /// <summary>The fields added since the last clear, in order.</summary>
    public IReadOnlyList<StateField> All => _fields;

    /// <summary>Removes every field.</summary>
    public void Clear() => _fields.Clear();

    /// <summary>Adds the value <paramref name="value"/> under <paramref name="name"/>.</summary>
    public void Add(string name, double value) => _fields.Add(new StateField(name, -1, '\0', value));

    /// <summary>Adds the three coordinates of the <paramref name="index"/>th <paramref name="name"/>.</summary>
    public void AddPosition(string name, int index, Vector3 position)
    {
        _fields.Add(new StateField(name, index, 'x', position.X));
        _fields.Add(new StateField(name, index, 'y', position.Y));
        _fields.Add(new StateField(name, index, 'z', position.Z));
    }

    /// <summary>Fills the fields from every part of <paramref name="runtime"/>.</summary>
    public void Fill(Runtime runtime)
    {
        _fields.Clear();
        foreach (Action<StateFields> part in runtime.ChecksumParts) part(this);
    }
}

/// <summary>One checked number: a counter, or one coordinate of the <see cref="Index"/>th thing called <see cref="Name"/>.</summary>
public readonly record struct StateField(string Name, int Index, char Axis, double Value)
{
    /// <summary>The field as a recording names it: "kills", "enemy[2].x".</summary>
    public string Label => Index < 0 ? Name : $"{Name}[{Index}].{Axis}";
}
