namespace Ridgeline.Game;

/// <summary>
/// A scope the player steps through: raised at its widest step, stepped deeper and back, lowered.
/// The rifle's and the launcher's sight (through <see cref="GunHanddle"/>) and the range's scope
/// (<see cref="ZoomInOut"/>) are driven through it by the same controls (<see cref="ScopeControls"/>).
/// </summary>
public interface IScope
{
    /// <summary>The scope is up.</summary>
    bool Raised { get; }

    /// <summary>The step the scope is at, 0 the widest; 0 while it is down.</summary>
    int Step { get; }

    /// <summary>How many steps the scope has; 0 when there is no scope in hand.</summary>
    int StepCount { get; }

    /// <summary>The current step's magnification against the unscoped view.</summary>
    float Power { get; }

    /// <summary>Raises the scope at its widest step.</summary>
    void Raise();

    /// <summary>Lowers the scope from any step.</summary>
    void Lower();

    /// <summary>One step deeper while up, staying at the deepest.</summary>
    void Deeper();

    /// <summary>One step back while above the widest; never lowers the scope.</summary>
    void Shallower();
}
