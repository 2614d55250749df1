using Engine.Hosting;

namespace Game.Framework.Events;

/// <summary>
/// A component that exists once a run: a T placed in a scene is adopted,
/// otherwise one is made on its own object that survives scene loads. Main thread only.
/// </summary>
public abstract class SingletonMono<T> : Behaviour, ISingleton
    where T : SingletonMono<T>, new()
{
    public static T Instance =>
        GameRun.Current.Single(() => SingletonCreator.CreateSingletonMono<T>(GameRuntime.Current), static kept => !kept.IsDestroyed);

    public virtual void OnSingletonInit()
    {
    }

    protected override void OnDestroy()
    {
        GameRun.Current.Forget((T)this);
    }
}
