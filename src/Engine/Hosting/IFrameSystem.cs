namespace Engine.Hosting;

/// <summary>An engine service stepped by the runtime at fixed points of every frame (input, physics, audio).</summary>
public interface IFrameSystem
{
    /// <summary>After events were polled, before Start and Update.</summary>
    void BeforeUpdate(Runtime runtime);

    /// <summary>After LateUpdate, before drawing.</summary>
    void AfterLateUpdate(Runtime runtime);
}
