namespace Ridgeline.Game;

/// <summary>
/// How the player's controls walk a scope's steps, the same in every mode. The scope control and
/// the right mouse button go round: raise at the widest step, each press one step deeper, and
/// from the deepest step down again. The wheel rolled forward raises and then steps deeper;
/// rolled back it steps shallower and, from the widest step, lowers the scope.
/// </summary>
public static class ScopeControls
{
    /// <summary>One press of the scope control or the right button.</summary>
    public static void Cycle(IScope? scope)
    {
        if (scope == null || scope.StepCount == 0) return;
        if (!scope.Raised) scope.Raise();
        else if (scope.Step < scope.StepCount - 1) scope.Deeper();
        else scope.Lower();
    }

    /// <summary>One notch of the wheel: forward (positive) deeper, back shallower.</summary>
    public static void Wheel(IScope? scope, float notches)
    {
        if (scope == null || scope.StepCount == 0 || notches == 0f) return;
        if (notches > 0f)
        {
            if (!scope.Raised) scope.Raise();
            else scope.Deeper();
        }
        else if (scope.Raised)
        {
            if (scope.Step > 0) scope.Shallower();
            else scope.Lower();
        }
    }
}
