using Twinpath.Platform;

namespace Twinpath.Services;

/// <summary>
/// Base of every controller: one instance per type, found in the scene or made on first use. The shared state
/// lives in the current scene, so every test world has its own.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private sealed class SharedState
    {
        public T? Instance;
        public readonly object Gate = new();
        public bool ApplicationIsQuitting;
    }

    private static SharedState State => Scene.Current.SingletonState<SharedState>(typeof(T));

    /// <summary>The shared instance, or null once an instance of T has been destroyed (only while shutting
    /// down; game code does not test for it).</summary>
    public static T Instance
    {
        get
        {
            var state = State;
            if (state.ApplicationIsQuitting) return null!;
            lock (state.Gate)
            {
                if (state.Instance != null) return state.Instance;
                var found = Scene.Current.FindComponents<T>(activeOnly: true);
                // One placed under a hidden panel is still the one: a stand-in made beside it would hold none
                // of its controls.
                if (found.Count == 0) found = Scene.Current.FindComponents<T>(activeOnly: false);
                state.Instance = found.FirstOrDefault();
                if (found.Count > 1) return state.Instance!;
                if (state.Instance == null)
                {
                    var go = Scene.Current.CreateObject("(singleton) " + typeof(T).FullName);
                    state.Instance = go.AddComponent<T>();
                    go.SurvivesSceneChange = true;
                }
                else
                {
                    state.Instance.GameObject.SurvivesSceneChange = true;
                }
                return state.Instance;
            }
        }
    }

    protected internal override void Destroyed()
    {
        Scene.SingletonState<SharedState>(typeof(T)).ApplicationIsQuitting = true;
    }
}
