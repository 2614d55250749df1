namespace Game.Tests.Support;

/// <summary>A fact that needs Speech Dispatcher itself: skipped, with the reason, where its programs are not installed.</summary>
public sealed class SpeechDispatcherFactAttribute : FactAttribute
{
    public SpeechDispatcherFactAttribute()
    {
        Skip = SpeechDispatcherService.SkipReason;
    }
}
