/*
 * Declares the hook SingletonCreator calls on instances it makes, not ones it adopts.
 */
namespace Game.Framework.Events;

public interface ISingleton
{
    void OnSingletonInit();
}
