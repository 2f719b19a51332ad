using Twinpath.Platform;
using Twinpath.Tests.Platform;
using Twinpath.Services;

namespace Twinpath.Tests.Services;

public class SingletonTests
{
    /// <summary>
    /// Two separate types, so a test can show that destroying one singleton leaves the other alone.
    /// </summary>
    private sealed class Alpha : Singleton<Alpha> { }
    private sealed class Beta : Singleton<Beta> { }

    [Fact]
    public void A_placed_component_is_found_and_kept_across_scene_changes()
    {
        var scene = Worlds.Current();
        var placed = scene.CreateObject("controllers").AddComponent<Alpha>();
        Assert.Same(placed, Alpha.Instance);
        Assert.True(placed.GameObject.SurvivesSceneChange);
        Assert.Single(scene.Roots);
    }

    [Fact]
    public void A_missing_component_is_created_once_under_its_full_type_name()
    {
        var scene = Worlds.Current();
        var first = Alpha.Instance;
        Assert.Same(first, Alpha.Instance);
        var obj = Assert.Single(scene.Roots);
        Assert.Equal("(singleton) " + typeof(Alpha).FullName, obj.Name);
    }

    [Fact]
    public void One_placed_under_a_hidden_object_is_found_and_no_stand_in_is_made()
    {
        var scene = Worlds.Current();
        var panel = scene.CreateObject("panel");
        var placed = scene.CreateObject("screen", panel).AddComponent<Alpha>();
        // Hidden only after the component is placed, so the lookup has to search inactive objects
        // too; otherwise a second root would appear.
        panel.SetActive(false);
        Assert.Same(placed, Alpha.Instance);
        Assert.Single(scene.Roots);
    }

    [Fact]
    public void With_two_placed_the_first_is_returned_and_nothing_is_created()
    {
        var scene = Worlds.Current();
        var a = scene.CreateObject("a").AddComponent<Alpha>();
        scene.CreateObject("b").AddComponent<Alpha>();
        Assert.Same(a, Alpha.Instance);
        Assert.Equal(2, scene.Roots.Count);
        // When the choice is ambiguous, the returned object is not marked to survive scene
        // changes, unlike a single placed one.
        Assert.False(a.GameObject.SurvivesSceneChange);
    }

    [Fact]
    public void After_a_destroy_only_that_type_answers_none()
    {
        var scene = Worlds.Current();
        var a = Alpha.Instance;
        var b = Beta.Instance;
        a.GameObject.Destroy();
        // A step is run so that the destroy takes effect. Afterwards Instance answers null and
        // does not create a replacement.
        scene.Step(0.016f);
        Assert.Null(Alpha.Instance);
        Assert.Same(b, Beta.Instance);
    }

    [Fact]
    public void Each_scene_has_its_own_instances()
    {
        var first = Worlds.Current();
        var a1 = Alpha.Instance;
        var second = Worlds.Current();
        Assert.NotSame(a1, Alpha.Instance);
        // Making the first scene current again brings back its own instance, so instances are held
        // per scene and not per process.
        Scene.Current = first;
        Assert.Same(a1, Alpha.Instance);
    }
}
