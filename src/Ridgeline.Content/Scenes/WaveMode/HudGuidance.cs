using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;
using P = Ridgeline.Content.Sprites.SpritePaths;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// What the HUD tells a player besides his counters: the wave's objective and the kills it still
/// wants, the first wave's tips, the marker and notice of a hit at the crosshair, and the marks at
/// the screen's edge that show where a hit on him came from. Each sits where no control is.
/// </summary>
internal static class HudGuidance
{
    // Where each damage mark sits, by direction (0 right, counter-clockwise): in the gaps the
    // corner and edge controls leave.
    private static readonly Vector2[] MarkAt =
    {
        new(598f, -30f), new(462f, 200f), new(0f, 262f), new(-598f, 240f),
        new(-598f, 40f), new(-440f, -316f), new(0f, -316f), new(300f, -316f),
    };

    // The same marks beside the drawn HUD's controls: the upper ones below its timer and score box,
    // the lower left one clear of its scope button.
    private static readonly Vector2[] MarkBesideDrawnHud =
    {
        new(598f, -30f), new(462f, 200f), new(0f, 230f), new(-598f, 170f),
        new(-598f, 40f), new(-300f, -316f), new(0f, -316f), new(300f, -316f),
    };

    public const float MarkSide = 76f;

    public static void Build(Runtime runtime, SceneObject hud)
    {
        Objective(runtime, hud);
        Tips(runtime, hud);
        UiKit.Node(runtime, HitMarker.ObjectName, hud, Vector2.Zero, new Vector2(40f, 40f))
            .AddComponent(new Image { Sprite = P.HitMarker, RaycastTarget = false }).SceneObject.AddComponent<HitMarker>().SceneObject.SetActive(false);
        Text notice = UiKit.Label(runtime, HitNotice.ObjectName, hud, new Vector2(0f, -72f), new Vector2(560f, 40f), "", 28, UiKit.Amber, bold: true);
        // Over sunlit grass a plain amber line does not read: it is outlined.
        notice.OutlineColor = UiKit.Ink.WithAlpha(0.85f);
        notice.SceneObject.AddComponent<HitNotice>();
        notice.SceneObject.SetActive(false);

        SceneObject marks = UiKit.Fill(runtime, DamageMarks.ObjectName, hud);
        for (int i = 0; i < DamageMarks.Count; i++)
        {
            SceneObject mark = UiKit.Node(runtime, DamageMarks.NameOf(i), marks, MarkAt[i], new Vector2(MarkSide, MarkSide));
            mark.AddComponent(new Image { Sprite = P.DamageMark(i), RaycastTarget = false, Color = DamageMark.MarkColor });
            mark.AddComponent<DamageMark>();
            mark.SetActive(false);
        }
    }

    /// <summary>The panel that carries the marks where the HUD panel stays hidden.</summary>
    public const string MarksPanel = "HudMarks";

    /// <summary>
    /// Moves the marks of a hit and of the damage taken off the HUD panel onto a panel of their
    /// own under <paramref name="canvas"/>, for the scene whose controls the drawn HUD draws
    /// while that panel stays hidden; returns the new panel, to be hidden where the HUD would be.
    /// </summary>
    public static SceneObject LiftMarks(Runtime runtime, SceneObject canvas)
    {
        SceneObject hud = canvas.FindChild(ScreenList.HUD)!;
        SceneObject panel = UiKit.Fill(runtime, MarksPanel, canvas);
        foreach (string mark in new[] { HitMarker.ObjectName, HitNotice.ObjectName, DamageMarks.ObjectName })
            hud.FindChild(mark)!.Transform.SetParent(panel.Transform, worldPositionStays: false);
        SceneObject marks = panel.FindChild(DamageMarks.ObjectName)!;
        for (int i = 0; i < DamageMarks.Count; i++) RectTransform.Of(marks.FindChild(DamageMarks.NameOf(i))!).AnchoredPosition = MarkBesideDrawnHud[i];
        return panel;
    }

    private static void Objective(Runtime runtime, SceneObject hud)
    {
        SceneObject plate = UiKit.Node(runtime, WaveObjective.ObjectName, hud, new Vector2(382f, 314f), new Vector2(300f, 56f));
        UiKit.Box(plate, UiStyle.Plate, UiStyle.PlateCorner);
        plate.AddComponent(new WaveObjective
        {
            Objective = UiKit.Label(runtime, "Objective", plate, new Vector2(0f, 14f), new Vector2(284f, 22f), "", 16, UiKit.Sand, bold: true),
            Counter = UiKit.Label(runtime, "EnemyCounter", plate, new Vector2(0f, -12f), new Vector2(284f, 26f), "", 24, UiKit.Amber, bold: true),
        });
    }

    private static void Tips(Runtime runtime, SceneObject hud)
    {
        SceneObject tips = UiKit.Node(runtime, FirstWaveTips.ObjectName, hud, new Vector2(0f, -200f), new Vector2(640f, 52f));
        SceneObject plate = UiKit.Fill(runtime, "TipPlate", tips);
        UiKit.Box(plate, UiKit.Amber.WithAlpha(0.92f), 12f);
        Text line = UiKit.Label(runtime, "Text", plate, Vector2.Zero, new Vector2(620f, 48f), "", 24, UiKit.Ink, bold: true);
        plate.SetActive(false);
        tips.AddComponent(new FirstWaveTips { Plate = plate, Line = line });
    }
}
