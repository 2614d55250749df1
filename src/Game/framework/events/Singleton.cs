using System.Diagnostics.CodeAnalysis;

namespace Game.Framework.Events;

/// <summary>A plain object that exists once a run, made on first use through its non-public parameterless constructor.</summary>
public abstract class Singleton<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicConstructors)] T> : ISingleton, IDisposable
    where T : Singleton<T>
{
    public static T Instance => GameRun.Current.Single(SingletonCreator.CreateSingleton<T>, static _ => true);

    public virtual void OnSingletonInit()
    {
    }

    /// <summary>Forgets the instance; the next read makes a new one.</summary>
    public void Dispose()
    {
        GameRun.Current.Forget((T)this);
        GC.SuppressFinalize(this);
    }
}
