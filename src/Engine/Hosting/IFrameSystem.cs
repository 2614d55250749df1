namespace Engine.Hosting;

/// <summary>A service added to the runtime (<see cref="Runtime.AddSystem"/>), stepped at fixed points of every frame after the engine's own physics, input and audio.</summary>
public interface IFrameSystem
{
    /// <summary>After events were polled, before Start and Update.</summary>
    void BeforeUpdate(Runtime runtime);

    /// <summary>After LateUpdate, before drawing.</summary>
    void AfterLateUpdate(Runtime runtime);
}
