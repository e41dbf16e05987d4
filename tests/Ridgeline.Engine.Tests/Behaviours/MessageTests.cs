/*
 * Checks how SceneObject.SendMessage picks receivers by method name and argument. The behaviours
 * here write down what they hear, so each test sends a message and compares that record. A message
 * that fits no method is dropped without an error, while a null name throws.
 */
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Behaviours;

/// <summary>Messages by name to every behaviour of an object.</summary>
public sealed class MessageTests
{
    /// <summary>
    /// Offers the shapes the lookup must tell apart: no parameter, one typed parameter, an
    /// overloaded pair and a private method. Renaming a method breaks the cases, which name them as
    /// strings.
    /// </summary>
    private sealed class Target : Engine.Behaviour
    {
        public List<string> Heard { get; } = new();
        public void ResetHits() => Heard.Add("ResetHits");
        public void ApplyDamage(float amount) => Heard.Add("ApplyDamage " + amount);
        public void Greet(string who) => Heard.Add("Greet " + who);
        public void Greet() => Heard.Add("Greet");
        private void Hidden() => Heard.Add("Hidden");
    }

    private sealed class Listener : Engine.Behaviour
    {
        public int Count { get; private set; }
        public void ResetHits() => Count++;
    }

    /// <summary>
    /// Each row holds the method name, the argument and what Target should hear. With "Ana" the
    /// overload taking a string is called and the one without parameters is not, so a message is
    /// heard once per behaviour.
    /// </summary>
    public static TheoryData<string, object?, string[]> Cases => new()
    {
        { "ResetHits", null, new[] { "ResetHits" } },
        { "ApplyDamage", 12.5f, new[] { "ApplyDamage 12.5" } },
        { "Greet", "Ana", new[] { "Greet Ana" } },
        // A receiver without parameters still hears a message sent with an argument.
        { "ResetHits", 3, new[] { "ResetHits" } },
        // An argument of the wrong type finds no receiver with that parameter.
        { "ApplyDamage", "lots", Array.Empty<string>() },
        { "Hidden", null, new[] { "Hidden" } },
        { "NoSuchMethod", null, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_message_reaches_the_method_that_fits(string method, object? argument, string[] expected)
    {
        var world = new TestWorld();
        Target target = world.With<Target>("T");
        // A null in the table means no argument at all, so it goes through the overload without
        // one instead of passing null on.
        if (argument == null) target.SceneObject.SendMessage(method);
        else target.SceneObject.SendMessage(method, argument);
        Assert.Equal(expected, target.Heard);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Every_behaviour_of_the_object_with_the_method_hears_it()
    {
        var world = new TestWorld();
        Target target = world.With<Target>("T");
        Listener listener = target.SceneObject.AddComponent<Listener>();
        // A further behaviour with no part in the counts; its presence must not disturb delivery
        // to the other two.
        target.SceneObject.AddComponent<Plain>();
        target.SceneObject.SendMessage("ResetHits");
        Assert.Single(target.Heard);
        Assert.Equal(1, listener.Count);
    }

    [Fact]
    public void An_inactive_or_destroyed_object_hears_nothing()
    {
        var world = new TestWorld();
        SceneObject parent = world.Object("Parent");
        Target inactive = world.With<Target>("Inactive", parent);
        Target destroyed = world.With<Target>("Destroyed");
        // Only the parent is switched off, so the child falls silent through its hierarchy, not
        // through its own flag.
        parent.SetActive(false);
        world.Runtime.Destroy(destroyed.SceneObject);

        inactive.SceneObject.SendMessage("ResetHits");
        // No frame has run since Destroy, so the object must be deaf from the call on and not just
        // after the end-of-frame cleanup.
        destroyed.SceneObject.SendMessage("ResetHits");

        Assert.Empty(inactive.Heard);
        Assert.Empty(destroyed.Heard);
    }

    [Fact]
    public void A_null_method_name_is_misuse()
    {
        var world = new TestWorld();
        Assert.Throws<ArgumentNullException>(() => world.Object("A").SendMessage(null!));
    }
}
