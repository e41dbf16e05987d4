namespace Ridgeline.Engine;

/// <summary>The look a control is drawn with: at rest, under the pointer, or held by touch 0.</summary>
public enum GuiControlState
{
    /// <summary>Neither under the pointer nor pressed.</summary>
    Normal,
    /// <summary>Under the pointer.</summary>
    Hover,
    /// <summary>Being pressed.</summary>
    Active,
}
