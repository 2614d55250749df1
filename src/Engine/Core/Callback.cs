/*
 * Names the component callbacks that Lifecycle.Call dispatches on and logs.
 */
namespace Engine.Core;

internal enum Callback
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
    OnApplicationPause,
    OnApplicationFocus,
    OnApplicationQuit,
}
