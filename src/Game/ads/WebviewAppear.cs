using Engine.Hosting;
using Engine.UI;

namespace Game.Ads;

/// <summary>The house-ad dialog's appearance: once <see cref="CreateDialog"/> is set, the dialog fades in over a quarter second.</summary>
public sealed class WebviewAppear : Behaviour
{
    public const float Duration = 0.25f;

    public bool CreateDialog { get; set; }

    protected override void Update()
    {
        if (CreateDialog && GetComponent<CanvasGroup>() is { Alpha: < 1f } group)
        {
            group.Alpha = MathF.Min(1f, group.Alpha + (Runtime.Time.UnscaledDeltaTime / Duration));
        }
    }
}
