using Engine.Hosting;
using Engine.Routines;
using Engine.UI;
using Game.Framework.Events;

namespace Game.Compliance.Ui;

/// <summary>What every kit dialog shares: it fades in when shown and out when dismissed, over 0.2 s of unscaled time, then is destroyed.</summary>
public abstract class BaseDialog : Behaviour
{
    public const float FadeSeconds = 0.2f;

    private CanvasGroup? _group;
    private AAKRoot? _root;
    private Routine? _fade;

    /// <summary>The root this dialog lives under, which may be on its way out while a toast finishes.</summary>
    private AAKRoot Root => _root ??= FindRoot();

    public CanvasGroup m_CanvasGroup => _group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    public bool IsDismissing { get; private set; }

    /// <summary>Shown and not on its way out: it takes presses while no dialog lies over it.</summary>
    public bool IsUp => !IsDismissing && !IsDestroyed && GameObject.ActiveSelf;

    public virtual void show()
    {
        GameObject.SetActive(true);
        FadeIn(() => m_CanvasGroup.Alpha = 1f);
        Root.UpdateLayers();
    }

    public void dismiss(bool withAnimation)
    {
        if (IsDismissing || IsDestroyed)
        {
            return;
        }

        FrameworkLog.Info($"dismiss:{Name} withAnimation:{withAnimation}");
        IsDismissing = true;
        m_CanvasGroup.Interactable = false;
        Root.UpdateLayers();
        if (withAnimation)
        {
            FadeOut(DestroyNow);
        }
        else
        {
            DestroyNow();
        }
    }

    protected void FadeIn(Action done) => Fade(1f, done);

    protected void FadeOut(Action done) => Fade(0f, done);

    private void Fade(float target, Action done)
    {
        GameObject.SetActive(true);
        var root = Root;
        if (_fade is not null)
        {
            root.StopRoutine(_fade);
            _fade = null;
        }

        if (m_CanvasGroup.Alpha == target)
        {
            done();
            return;
        }

        _fade = root.Fade(m_CanvasGroup, target, FadeSeconds, done);
    }

    private AAKRoot FindRoot()
    {
        for (var at = GameObject.Transform; at is not null; at = at.Parent)
        {
            if (at.GameObject.GetComponent<AAKRoot>() is { } root)
            {
                return root;
            }
        }

        return AAKRoot.GetInstance();
    }

    private void DestroyNow()
    {
        Runtime.Scenes.DestroyImmediate(GameObject);
        Root.UpdateLayers();
    }
}
