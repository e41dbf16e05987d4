using System.Text;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>How a key reads to the player ("LEFT SHIFT", "7"), made once for every key.</summary>
public static class KeyNames
{
    private static readonly string[] Names = Build();

    public static string Of(Key key) => (int)key >= 0 && (int)key < Names.Length ? Names[(int)key] : key.ToString();

    private static string[] Build()
    {
        Key[] keys = Enum.GetValues<Key>();
        var names = new string[keys.Length];
        foreach (Key key in keys) names[(int)key] = Spell(key.ToString());
        return names;
    }

    // "Alpha7" reads "7", "LeftShift" reads "LEFT SHIFT".
    private static string Spell(string name)
    {
        if (name.StartsWith("Alpha", StringComparison.Ordinal)) return name[5..];
        var spelled = new StringBuilder();
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && char.IsLower(name[i - 1])) spelled.Append(' ');
            spelled.Append(char.ToUpperInvariant(name[i]));
        }
        return spelled.ToString();
    }
}
