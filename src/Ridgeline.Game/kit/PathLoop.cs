namespace Ridgeline.Game;

/// <summary>What a <see cref="WaypointMover"/> does when it reaches the last waypoint of its path.</summary>
public enum PathLoop
{
    /// <summary>Halts at the last waypoint and plays the idle clip.</summary>
    Once,

    /// <summary>Walks on to the first waypoint and round again.</summary>
    Loop,

    /// <summary>Turns back and walks the path in reverse, then forward again.</summary>
    PingPong,
}
