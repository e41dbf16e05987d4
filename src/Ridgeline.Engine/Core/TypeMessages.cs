using System.Reflection;

namespace Ridgeline.Engine;

/// <summary>The methods of one behaviour type by name, the most derived first; an override hides its base definition.</summary>
internal sealed class TypeMessages
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private readonly Dictionary<string, MessageMethod[]> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MessageMethod> _withoutArgument = new(StringComparer.Ordinal);

    public TypeMessages(Type type)
    {
        var found = new Dictionary<string, List<MessageMethod>>(StringComparer.Ordinal);
        var seen = new HashSet<MethodInfo>();
        for (Type? t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(Flags))
            {
                if (m.IsGenericMethodDefinition || !seen.Add(m.GetBaseDefinition())) continue;
                if (!found.TryGetValue(m.Name, out List<MessageMethod>? named)) found[m.Name] = named = new List<MessageMethod>();
                named.Add(new MessageMethod(m));
            }
        }
        foreach ((string name, List<MessageMethod> named) in found)
        {
            _byName[name] = named.ToArray();
            if (named.Find(m => m.ParameterCount == 0) is { } bare) _withoutArgument[name] = bare;
        }
    }

    /// <summary>Binds every method of at most one parameter now (see <see cref="MessageMethod.Prepare"/>).</summary>
    public void Prepare()
    {
        foreach (MessageMethod[] named in _byName.Values)
            foreach (MessageMethod method in named) method.Prepare();
    }

    /// <summary>The method called <paramref name="name"/> without parameters, or null.</summary>
    public MessageMethod? WithoutArgument(string name) => _withoutArgument.GetValueOrDefault(name);

    /// <summary>
    /// The method called <paramref name="name"/> whose one parameter takes <paramref name="argument"/>;
    /// else the one without parameters, which still hears the message; else null.
    /// </summary>
    public MessageMethod? Accepting(string name, object? argument)
    {
        if (!_byName.TryGetValue(name, out MessageMethod[]? named)) return null;
        foreach (MessageMethod method in named)
            if (method.ParameterCount == 1 && method.Accepts(argument)) return method;
        return WithoutArgument(name);
    }
}
