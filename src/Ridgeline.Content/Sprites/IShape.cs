using System.Numerics;

namespace Ridgeline.Content.Sprites;

/// <summary>A 2D shape given by its signed distance: negative inside, in design units.</summary>
internal interface IShape
{
    float Distance(Vector2 p);
}
