namespace Ridgeline.Engine;

public enum LightKind
{
    Directional,
    Point,
}
