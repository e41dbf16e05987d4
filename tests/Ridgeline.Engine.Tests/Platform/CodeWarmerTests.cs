/*
 * Runs CodeWarmer.NameInstantiations over a small private type and checks the set of closed
 * generic types it collects.
 */
using System.Numerics;

namespace Ridgeline.Engine.Tests.Platform;

/// <summary>Which instantiations of generic types the code warmer finds named by a type, to compile them ahead.</summary>
public sealed class CodeWarmerTests
{
    /// <summary>
    /// Each member offers a different route to a generic type: a private field, a property, a
    /// method's result and a parameter.
    /// </summary>
    private sealed class Named
    {
        private readonly List<(int Id, Vector2 At)> _fingers = new();
        public Dictionary<string, int[]> Counts { get; } = new();
        public IEnumerable<Vector3> Points() => Array.Empty<Vector3>();
        public void Take(Queue<float>[] queues) => _ = queues.Length + _fingers.Count;
    }

    [Fact]
    public void Fields_properties_results_and_parameters_name_their_instantiations_with_those_inside_them_and_their_enumerators()
    {
        var found = new HashSet<Type>();

        CodeWarmer.NameInstantiations(typeof(Named), found);

        Assert.Contains(typeof(List<(int, Vector2)>), found);
        Assert.Contains(typeof(List<(int, Vector2)>.Enumerator), found);
        Assert.Contains(typeof(ValueTuple<int, Vector2>), found);
        Assert.Contains(typeof(Dictionary<string, int[]>), found);
        Assert.Contains(typeof(IEnumerable<Vector3>), found);
        // Named only as the element type of an array parameter, so arrays have to be looked into.
        Assert.Contains(typeof(Queue<float>), found);
        // Open generic types cannot be compiled ahead, so none may be collected.
        Assert.DoesNotContain(found, t => t.ContainsGenericParameters);
    }
}
