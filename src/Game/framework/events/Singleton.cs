namespace Game.Framework.Events;

/// <summary>A plain object that exists once, made on first use through its non-public parameterless constructor.</summary>
public abstract class Singleton<T> : ISingleton, IDisposable
    where T : Singleton<T>
{
    private static readonly Lock _gate = new();
    private static T? _instance;

    public static T Instance
    {
        get
        {
            lock (_gate)
            {
                return _instance ??= SingletonCreator.CreateSingleton<T>();
            }
        }
    }

    public virtual void OnSingletonInit()
    {
    }

    /// <summary>Forgets the instance; the next read makes a new one.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _instance = null;
        }

        GC.SuppressFinalize(this);
    }
}
