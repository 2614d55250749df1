using Engine.Core;

namespace Game.Framework.Events;

/// <summary>
/// A component that exists once in the running game: a T placed in a scene is adopted,
/// otherwise one is made on its own object that survives scene loads. Main thread only.
/// </summary>
public abstract class SingletonMono<T> : Component, ISingleton
    where T : SingletonMono<T>, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            // An instance left behind by an earlier runtime (tests, a restarted host) is not ours.
            if (_instance is null || _instance.IsDestroyed || _instance.Runtime != GameRuntime.Current)
            {
                _instance = SingletonCreator.CreateSingletonMono<T>(GameRuntime.Current);
            }

            return _instance;
        }
    }

    public virtual void OnSingletonInit()
    {
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }
}
