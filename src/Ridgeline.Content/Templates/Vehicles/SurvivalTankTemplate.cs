using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Templates;

/// <summary>The survival tank, "Prefab/Enemy/TankSurvival1": the tank with its hit receiver, driven along one of the scene's three paths when it appears.</summary>
public static class SurvivalTankTemplate
{
    public const string Path = TemplatePaths.SurvivalTank;

    /// <summary>Pooled: a wreck goes back to wait for the next tank phase (Tank and TankSurvivalScript make it whole and put it on a path).</summary>
    public static void Register(Engine.Templates templates) => templates.Register(Path, Build, pooled: true);

    public static SceneObject Build(Runtime runtime)
    {
        SceneObject tank = VehicleTemplates.BuildTank(runtime);
        tank.AddComponent(new TankSurvivalScript());
        return tank;
    }
}
