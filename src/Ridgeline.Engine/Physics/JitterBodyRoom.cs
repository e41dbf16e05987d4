using System.Runtime.CompilerServices;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Ridgeline.Engine;

/// <summary>
/// A Jitter body starts with empty sets of its contacts and of the moving bodies it touches, and
/// makes their storage at its first touch: a bone's box first struck, a case first landing on a
/// sandbag, would allocate in play. A body made here is given room for a few touches at once
/// when it is made. Jitter keeps the two sets to itself; they are reached by name, and a version
/// of Jitter that renames them fails at the first body made, not silently.
/// </summary>
internal static class JitterBodyRoom
{
    /// <summary>Touches at once a body has room for from the start.</summary>
    private const int Touches = 4;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> Contacts(JitterBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<JitterBody> Connections(JitterBody body);

    public static JitterBody Reserve(JitterBody body)
    {
        Contacts(body).EnsureCapacity(Touches);
        Connections(body).EnsureCapacity(Touches);
        return body;
    }
}
