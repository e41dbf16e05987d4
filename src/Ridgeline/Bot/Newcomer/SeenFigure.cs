using Ridgeline.Engine;

namespace Ridgeline.Autoplay;

/// <summary>
/// A soldier as the screen shows him: his figure's rectangle in screen pixels (bottom-left
/// origin), which of his two parts a ray from the eye reaches, and how tall his head is drawn.
/// </summary>
internal readonly record struct SeenFigure(SceneObject Soldier, SceneObject Head, Rect Screen, bool HeadInSight, bool BodyInSight, float HeadPixels);
