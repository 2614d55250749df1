using Game.Framework.Events;

namespace Game.Ads;

/// <summary>Runs, on its own lasting object, the waits for pictures decoded off the main thread (their entries may be hidden meanwhile).</summary>
public sealed class PictureDeliveries : SingletonMono<PictureDeliveries>
{
}
