using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

public sealed partial class Gun
{
    /// <summary>Eases the gun toward its rest pose with a bob that grows with the rig's speed, and tilts it with the view's turn.</summary>
    protected override void OnPhysicsStep()
    {
        if (!Active || FPSmotor == null) return;
        float speed = MathF.Min(10f, FPSmotor.CharacterVelocity.Length() / 2f);
        (float a, float f) = speed > 5f ? (0.2f, 1.4f) : speed >= 2f ? (0.1f, 1f) : (0.05f, 0f);
        float step = Time.PhysicsStep;
        float time = Time.GameTime;
        Vector3 bob = new(MathF.Sin(time * 5f * f) * 0.2f * a, MathF.Cos(time * 10f * f) * 0.3f * a, 0f);
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, positionTemp + bob, Maths.Clamp01(step * 4f));
        Vector2 turn = FPSmotor.RotationDelta;
        Vector3 rest = Rotations.ToEuler(rotationTemp);
        Quaternion target = Rotations.Euler(rest.X + turn.X, rest.Y + turn.Y, rest.Z + 7f * FPSmotor.MoveDirection.X);
        Transform.LocalRotation = Rotations.Slerp(Transform.LocalRotation, target, step * 3f);
    }

    /// <summary>The scope overlay, without the aiming dot, while zoomed; otherwise the aiming dot, hidden while a full screen (pause, results, between waves) is up.</summary>
    protected override void OnGui()
    {
        Camera? camera = ViewCamera;
        if (!Active || camera is not { Enabled: true }) return;
        SceneObject? scope = GameStatus.GetCanvasPanel("Scope");
        // The kill is watched through the action camera: a scope mask or a crosshair over it would hide it.
        if (FinalKillCamera.Showing(Runtime))
        {
            scope?.SetActive(false);
            GameStatus.GetCanvasPanel("Dot")?.SetActive(false);
            return;
        }
        if (Zooming)
        {
            Vector3 p = camera.ScreenToViewportPoint(new Vector3(Runtime.Input.PointerPosition - mouseOrigin, 0f));
            Transform.RotateAround(Transform.Position, Transform.Right, -p.Y * turnSpeed);
            Transform.RotateAround(Transform.Position, Vector3.UnitY, p.X * turnSpeed);
            scope?.SetActive(true);
            // The scope has its own reticle; the hip-fire dot over it would hide the very man aimed at.
            GameStatus.GetCanvasPanel("Dot")?.SetActive(false);
            return;
        }
        scope?.SetActive(false);
        if (CrosshairImg == null) return;
        GameStatus.GetCanvasPanel("Dot")?.SetActive(!ScreenCovers());
    }

    // Every full screen a gameplay scene shows over the field; the dot would float over its text.
    private static readonly string[] CoveringScreens =
    {
        ScreenList.PAUSED, ScreenList.GAME_OVER, ScreenList.GAME_COMPLETED, ScreenList.WAVE_COMPLETE, ScreenList.SELECT_WAVE,
    };

    private static bool ScreenCovers()
    {
        // The classic run draws its pause and results itself, over the canvas.
        if (GameGUI.isPause || GameGUI.isGameOver || Hit_Body.showGameEnd) return true;
        foreach (string panel in CoveringScreens)
            if (GameStatus.GetCanvasPanel(panel) is { ActiveSelf: true }) return true;
        return false;
    }
}
