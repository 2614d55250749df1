using Engine.Core;

namespace Engine.Platform;

/// <summary>No window, no GPU, no sound: the same scenes run, nothing is drawn.</summary>
public sealed class HeadlessBackend : IBackend
{
    public bool CloseRequested { get; private set; }

    public void RequestClose() => CloseRequested = true;

    public void PollEvents(Runtime runtime)
    {
    }

    public void Render(Runtime runtime)
    {
    }

    public void Dispose()
    {
    }
}
