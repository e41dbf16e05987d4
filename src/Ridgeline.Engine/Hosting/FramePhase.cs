namespace Ridgeline.Engine;

/// <summary>The phases of a frame, in the order <see cref="Runtime.Frame"/> runs them.</summary>
internal enum FramePhase
{
    Input,
    UiRouting,
    Starts,
    Updates,
    TimedCalls,
    Routines,
    Animation,
    LateUpdates,
    Physics,
    Effects,
    Audio,
    Gui,
    Destruction,
    SceneLoads,
}
