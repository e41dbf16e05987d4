/*
 * Checks the colour grade as arithmetic on RGB vectors: a tint, a contrast about a pivot grey and
 * a saturation. Apply gives the whole grade, while Scale and Lift give its linear and constant
 * parts, which must add up to the same result. The tests run over a few sample colours that
 * include black, white and the pivot.
 */
using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Rendering;

public class ColorGradeTests
{
    private static readonly Vector3[] Samples = { Vector3.Zero, Vector3.One, new(0.8f, 0.3f, 0.1f), new(0.2f, 0.5f, 0.9f), new(ColorGrade.Pivot) };

    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    [Fact]
    public void No_grade_leaves_every_colour_as_it_is()
    {
        foreach (Vector3 c in Samples) Near(c, ColorGrade.None.Apply(c));
    }

    // The backend grades an albedo by the linear part and adds the lift once, so the two must make the whole.
    [Theory]
    [InlineData(1f, 1f, 1f, 1.1f, 0.9f)]
    [InlineData(1.05f, 0.98f, 0.9f, 1.08f, 1.1f)]
    [InlineData(0.9f, 1f, 1.1f, 0.9f, 0f)]
    public void The_grade_is_its_linear_part_plus_its_lift(float r, float g, float b, float contrast, float saturation)
    {
        var grade = new ColorGrade(new Color(r, g, b), contrast, saturation);
        foreach (Vector3 c in Samples) Near(grade.Scale(c) + grade.Lift, grade.Apply(c));
        // Only a purely linear Scale is additive; a constant left inside it would count twice on
        // the left and once on the right.
        Near(grade.Scale(new Vector3(0.3f, 0.6f, 0.2f)) + grade.Scale(new Vector3(0.1f, 0.1f, 0.5f)), grade.Scale(new Vector3(0.4f, 0.7f, 0.7f)));
    }

    [Fact]
    public void Contrast_keeps_the_pivot_grey_and_spreads_the_rest()
    {
        var grade = new ColorGrade(Color.White, 1.2f, 1f);
        Near(new Vector3(ColorGrade.Pivot), grade.Apply(new Vector3(ColorGrade.Pivot)));
        Assert.True(grade.Apply(new Vector3(0.2f)).X < 0.2f);
        Assert.True(grade.Apply(new Vector3(0.8f)).X > 0.8f);
    }

    [Fact]
    public void Saturation_keeps_greys_and_brightness_and_moves_colours_from_their_grey()
    {
        var grey = new ColorGrade(Color.White, 1f, 0f);
        Vector3 orange = new(0.8f, 0.4f, 0.1f);
        Vector3 flat = grey.Apply(orange);
        // With no saturation the three channels must agree, so the result is compared with a grey
        // made from its X alone.
        Near(new Vector3(flat.X), flat);
        Near(new Vector3(0.3f), new ColorGrade(Color.White, 1f, 1.5f).Apply(new Vector3(0.3f)));
        Vector3 rich = new ColorGrade(Color.White, 1f, 1.5f).Apply(orange);
        Assert.True(rich.X - rich.Z > orange.X - orange.Z);
        // The weighted sum must survive the boost: for this orange it is about 0.4634 before and
        // after, though red and blue move apart.
        Assert.Equal(Vector3.Dot(orange, new Vector3(0.2126f, 0.7152f, 0.0722f)), Vector3.Dot(rich, new Vector3(0.2126f, 0.7152f, 0.0722f)), 4);
    }
}
