using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// A settings slider: restores its value from the stored settings when the scene starts (only if
/// stored), and on every move publishes the value in the game record, shows it in its "Value"
/// text and stores it at once.
/// </summary>
public abstract class SettingSlider : Behaviour
{
    /// <summary>The slider control (scene setting).</summary>
    public Slider? slider;

    /// <summary>The stored float key.</summary>
    protected abstract string Key { get; }

    /// <summary>The value in the game record.</summary>
    protected abstract float Published { get; set; }

    /// <summary>How the value reads in the "Value" text.</summary>
    protected abstract string Format(float value);

    /// <summary>Puts the value into effect beyond the record (the volume applies at once).</summary>
    protected virtual void Apply(float value) { }

    protected override void OnStart()
    {
        StoredSettings settings = Runtime.Settings;
        if (!settings.HasKey(Key)) return;
        Published = settings.GetFloat(Key);
        slider?.SetValueWithoutNotify(Published);
        ShowValue();
        Apply(Published);
    }

    /// <summary>The slider moved: publish, show, store and save.</summary>
    protected void Adjust()
    {
        if (slider == null) return;
        Published = slider.Value;
        ShowValue();
        Runtime.Settings.SetFloat(Key, Published);
        Runtime.Settings.Save();
        Apply(Published);
    }

    private void ShowValue()
    {
        // Through the slider's own object: at scene start its screen is hidden, and a lookup by the
        // shown panel's name would miss the text and leave the scene's placeholder on show.
        Text? value = slider?.SceneObject.FindChild("Value")?.GetComponent<Text>();
        if (value != null) value.Value = Format(Published);
    }
}
