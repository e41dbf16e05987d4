namespace Ridgeline.Engine;

/// <summary>One thing on screen that a player reads or presses, named by its object's path (or, for the immediate GUI, by what it shows), with its rectangle in screen pixels from the top-left.</summary>
public readonly record struct ShownControl(string Name, Rect Rect);
