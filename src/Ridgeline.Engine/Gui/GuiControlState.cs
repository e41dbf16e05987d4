namespace Ridgeline.Engine;

/// <summary>The look a control is drawn with: at rest, under the pointer, or held by touch 0.</summary>
public enum GuiControlState
{
    Normal,
    Hover,
    Active,
}
