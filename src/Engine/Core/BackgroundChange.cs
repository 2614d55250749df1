namespace Engine.Core;

/// <summary>What a focus change meant to a <see cref="BackgroundWatcher"/>.</summary>
public enum BackgroundChange
{
    None,
    WentToBackground,
    CameBack,
}
