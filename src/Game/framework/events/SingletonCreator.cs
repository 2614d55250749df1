using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Engine.Core;
using Engine.Hosting;

namespace Game.Framework.Events;

/// <summary>How the two single-instance bases make their instance.</summary>
public static class SingletonCreator
{
    public static T CreateSingleton<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicConstructors)] T>()
        where T : class, ISingleton
    {
        var ctor = typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new InvalidOperationException("Non-public ctor() not found! in " + typeof(T).FullName);
        var instance = (T)ctor.Invoke(null);
        instance.OnSingletonInit();
        return instance;
    }

    /// <summary>Adopts a T already in the loaded scenes as it is; otherwise makes one on its own persistent object.</summary>
    public static T CreateSingletonMono<T>(Runtime runtime)
        where T : Component, ISingleton, new()
    {
        var existing = runtime.Scenes.FindObjectOfType<T>();
        if (existing is not null)
        {
            return existing;
        }

        var gameObject = runtime.CreateObject("[Singleton]" + typeof(T).Name);
        runtime.Scenes.DontDestroyOnLoad(gameObject);
        var created = gameObject.AddComponent<T>();
        created.OnSingletonInit();
        return created;
    }
}
