using System.Runtime.CompilerServices;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The desktop's keys for the controls, stored one text setting each ("Key" and the control's
/// name, holding the key's name). Read every frame from a table made once per settings store;
/// a change goes to the table and the store together. A key belongs to one control at a time,
/// and the keys that already mean something everywhere belong to none.
/// </summary>
public sealed class KeyBindings
{
    private static readonly ConditionalWeakTable<StoredSettings, KeyBindings> Loaded = new();

    private readonly StoredSettings _settings;
    private readonly Key[] _keys = new Key[ControlTable.Rows.Length];

    private KeyBindings(StoredSettings settings)
    {
        _settings = settings;
        foreach (ControlTable.Row row in ControlTable.Rows)
            _keys[(int)row.Action] = Enum.TryParse(settings.GetString(StoredKey(row.Action)), out Key stored) && stored != Key.None && Refusal(row.Action, stored) == null
                ? stored
                : row.DefaultKey;
    }

    /// <summary>The bindings kept in <paramref name="settings"/>.</summary>
    public static KeyBindings Of(StoredSettings settings) => Loaded.GetValue(settings ?? throw new ArgumentNullException(nameof(settings)), s => new KeyBindings(s));

    /// <summary>The stored key that holds <paramref name="action"/>'s key.</summary>
    public static string StoredKey(ControlAction action) => StoredKeys[(int)action];

    private static readonly string[] StoredKeys = Array.ConvertAll(ControlTable.Rows, row => "Key" + row.Action);

    public Key KeyFor(ControlAction action) => _keys[(int)action];

    /// <summary>The control <paramref name="key"/> is bound to, if any.</summary>
    public ControlAction? ActionOn(Key key)
    {
        for (int i = 0; i < _keys.Length; i++)
            if (_keys[i] == key) return (ControlAction)i;
        return null;
    }

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/> and stores it; refuses a key that
    /// is another control's or already means something, and says why. Null when bound.
    /// </summary>
    public string? TryBind(ControlAction action, Key key)
    {
        string? refusal = Refusal(action, key);
        if (refusal != null) return refusal;
        _keys[(int)action] = key;
        _settings.SetString(StoredKey(action), key.ToString());
        _settings.Save();
        return null;
    }

    /// <summary>Every control back on its first key.</summary>
    public void Reset()
    {
        foreach (ControlTable.Row row in ControlTable.Rows)
        {
            _keys[(int)row.Action] = row.DefaultKey;
            _settings.SetString(StoredKey(row.Action), row.DefaultKey.ToString());
        }
        _settings.Save();
    }

    private string? Refusal(ControlAction action, Key key)
    {
        if (key == Key.None) return "NO KEY GIVEN";
        foreach ((Key reserved, string meaning) in ControlTable.Reserved)
            if (reserved == key) return KeyNames.Of(key) + " IS ALREADY " + meaning;
        for (int i = 0; i < _keys.Length; i++)
            if (i != (int)action && _keys[i] == key) return KeyNames.Of(key) + " IS ALREADY " + ControlTable.Rows[i].Label;
        return null;
    }
}
