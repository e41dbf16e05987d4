using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The step marks of the scope overlay: the power of the current step ("4x") and one pip per
/// step, lit up to the current one, so the player sees how deep the scope is and how much deeper
/// it goes. It runs on the overlay, so only while the scope is up.
/// </summary>
public sealed class ScopeReticle : Behaviour
{
    public IScope? scope;
    public Text? power;
    public List<Image> pips = new();

    private static readonly Color Lit = Palette.Amber, Unlit = Palette.Ink.WithAlpha(0.55f);

    protected override void OnUpdate()
    {
        if (scope == null) return;
        if (power != null) power.Value = ScopeOptics.PowerText(scope.Power);
        for (int i = 0; i < pips.Count; i++)
        {
            Image pip = pips[i];
            pip.SceneObject.SetActive(i < scope.StepCount);
            pip.Color = i <= scope.Step ? Lit : Unlit;
        }
    }
}
