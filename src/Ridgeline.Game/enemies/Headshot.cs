using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>A marker the scenes may carry; it does nothing.</summary>
public sealed class Headshot : Behaviour
{
}
