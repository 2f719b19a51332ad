/*
 * Checks how Singleton finds, creates and forgets its instance. A new Scene becomes the current
 * one, and Instance answers from the current scene, so each test begins by building its own.
 */
using Twinpath.Platform;
using Twinpath.Services;

namespace Twinpath.Tests.Services;

public class SingletonTests
{
    /// <summary>
    /// Two separate types let a test show that destroying one instance leaves the other type's
    /// instance alone.
    /// </summary>
    private sealed class Alpha : Singleton<Alpha> { }
    private sealed class Beta : Singleton<Beta> { }

    [Fact]
    public void A_placed_component_is_found_and_kept_across_scene_changes()
    {
        var scene = new Scene();
        var placed = scene.CreateObject("controllers").AddComponent<Alpha>();
        Assert.Same(placed, Alpha.Instance);
        Assert.True(placed.GameObject.SurvivesSceneChange);
        // A single root shows that the lookup used the placed component and created no second
        // object.
        Assert.Single(scene.Roots);
    }

    [Fact]
    public void A_missing_component_is_created_once_under_its_full_type_name()
    {
        var scene = new Scene();
        var first = Alpha.Instance;
        Assert.Same(first, Alpha.Instance);
        var obj = Assert.Single(scene.Roots);
        // For this nested type the full name contains the namespace and the outer class, ending in
        // "SingletonTests+Alpha".
        Assert.Equal("(singleton) " + typeof(Alpha).FullName, obj.Name);
    }

    [Fact]
    public void With_two_placed_the_first_is_returned_and_nothing_is_created()
    {
        var scene = new Scene();
        var a = scene.CreateObject("a").AddComponent<Alpha>();
        scene.CreateObject("b").AddComponent<Alpha>();
        Assert.Same(a, Alpha.Instance);
        Assert.Equal(2, scene.Roots.Count);
        // Unlike a lone placed component, the first of two is not marked to survive a scene
        // change.
        Assert.False(a.GameObject.SurvivesSceneChange);
    }

    [Fact]
    public void After_a_destroy_only_that_type_answers_none()
    {
        var scene = new Scene();
        var a = Alpha.Instance;
        var b = Beta.Instance;
        a.GameObject.Destroy();
        // The step lets the destroy take effect. After it Instance returns null instead of
        // creating a replacement.
        scene.Step(0.016f);
        Assert.Null(Alpha.Instance);
        Assert.Same(b, Beta.Instance);
    }

    [Fact]
    public void Each_scene_has_its_own_instances()
    {
        var first = new Scene();
        var a1 = Alpha.Instance;
        var second = new Scene();
        Assert.NotSame(a1, Alpha.Instance);
        Scene.Current = first;
        Assert.Same(a1, Alpha.Instance);
    }
}
