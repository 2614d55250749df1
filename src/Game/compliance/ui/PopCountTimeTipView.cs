/*
 * Plays the tip through one cycle: Animate activates the object and has AAKRoot fade it in, that
 * fade's callback starts StayThenFade, and the routine waits, fades out and deactivates the
 * object. Input is switched on after the fade-in and off before the fade-out. _wait holds the
 * routine between the fades, so that Hide or a new Animate can stop it through StopWait.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Routines;
using Engine.UI;

namespace Game.Compliance.Ui;

/// <summary>The count-time tip at the top of the screen: shown and hidden, never destroyed; a tap hides it.</summary>
public sealed class PopCountTimeTipView : Behaviour
{
    public const float ShownSeconds = 10f;

    private Routine? _wait;

    public Text m_title { get; internal set; } = null!;

    public CanvasGroup m_CanvasGroup { get; internal set; } = null!;

    public void Hide()
    {
        StopWait();
        (m_CanvasGroup.Alpha, m_CanvasGroup.BlocksRaycasts) = (0f, false);
        GameObject.SetActive(false);
    }

    /// <summary>Fades in, stays 10 s of real time, fades out.</summary>
    public void Animate()
    {
        StopWait();
        var root = AAKRoot.GetInstance();
        // Set before activation, so a repeated call starts from transparent.
        m_CanvasGroup.Alpha = 0f;
        GameObject.SetActive(true);
        root.Fade(m_CanvasGroup, 1f, BaseDialog.FadeSeconds, () =>
        {
            (m_CanvasGroup.Interactable, m_CanvasGroup.BlocksRaycasts) = (true, true);
            _wait = root.StartRoutine(StayThenFade(root));
        });
    }

    private IEnumerator StayThenFade(AAKRoot root)
    {
        yield return new WaitForSecondsRealtime(ShownSeconds);
        (m_CanvasGroup.Interactable, m_CanvasGroup.BlocksRaycasts) = (false, false);
        root.Fade(m_CanvasGroup, 0f, BaseDialog.FadeSeconds, () => GameObject.SetActive(false));
    }

    private void StopWait()
    {
        if (_wait is not null)
        {
            StopRoutine(_wait);
            _wait = null;
        }
    }
}
