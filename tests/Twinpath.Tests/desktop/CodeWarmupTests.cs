using System.Runtime.InteropServices;
using Twinpath.Desktop.Hosting;

namespace Twinpath.Tests.Desktop;

public class CodeWarmupTests
{
    private static bool initialised;

    // What the warm-up meets in the game's code: a class with a constructor of its own, generic, abstract and
    // native-callback methods beside plain ones.
    private abstract class Sample
    {
        static Sample() => initialised = true;
        public static int Plain(int x) => x * 3;
        public static T Pass<T>(T x) => x;
        public abstract void Later();
        [UnmanagedCallersOnly] public static int Callback() => 1;
    }

    private sealed class Holder<T>
    {
        public T? Value { get; set; }
    }

    [Fact]
    public void Compiles_what_it_can_and_runs_nothing()
    {
        var compiled = CodeWarmup.Compile([typeof(Sample), typeof(Holder<>)]);

        // Plain, the callback and the two constructors; no generic or abstract method, nothing of an open generic type.
        Assert.Equal(4, compiled);
        Assert.False(initialised);
    }

    [Fact]
    public void Compiles_the_games_code_without_failing()
    {
        var compiled = CodeWarmup.Compile([typeof(GameScene).Assembly, typeof(CodeWarmup).Assembly]);

        Assert.True(compiled > 2000, $"only {compiled} methods compiled");
    }
}
