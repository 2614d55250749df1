using System.Collections;
using Engine.Routines;
using Engine.UI;

namespace Game.Compliance.Ui;

/// <summary>A short message near the bottom that leaves by itself after 3.6 s of real time; several may be up at once.</summary>
public sealed class ToastView : BaseDialog
{
    public const float ShownSeconds = 3.6f;

    public Text tv_title { get; internal set; } = null!;

    public string m_title { get; private set; } = string.Empty;

    public void setup(string text)
    {
        m_title = text;
        tv_title.Value = text;
        m_CanvasGroup.Alpha = 0f;
    }

    public override void show()
    {
        GameObject.SetActive(true);
        FadeIn(() =>
        {
            m_CanvasGroup.Interactable = true;
            StartRoutine(WaitThenLeave());
        });
    }

    private IEnumerator WaitThenLeave()
    {
        yield return new WaitForSecondsRealtime(ShownSeconds);
        dismiss(withAnimation: true);
    }
}
