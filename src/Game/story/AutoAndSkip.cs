using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Game.Frontend;

namespace Game.Story;

/// <summary>
/// Auto mode and skip on the story scene. Both press the shown text box's tap through the input
/// system, as a player's finger would, so the advance loop's own rules turn the page. Auto presses
/// a while after the reveal ended and stops on any input of the player; skip presses every frame
/// on rows seen before and cuts a timed row's wait short. Both stop at a choice and in the
/// exploration mode, and skip at the first row not seen before. Their state is the run's, as the
/// scene is loaded anew for every row.
/// </summary>
public sealed class AutoAndSkip : Behaviour
{
    public KiMain KiMain = null!;
    public GameObject AutoMark = null!;
    public GameObject SkipMark = null!;

    /// <summary>The note that skip stopped at a line not read before; without it a first press of skip would seem to do nothing.</summary>
    public GameObject SkipStopped = null!;

    /// <summary>The skip button's keys: off in a room, where skip does nothing and Tab moves the focus instead.</summary>
    public KeyBinding SkipKeys = null!;

    public const float SkipStoppedSeconds = 1.5f;

    // The press that turns auto on is input of the player too; it must not stop auto at once.
    private bool _autoToggledThisFrame;
    private int _row;
    private float _waited;
    private float _noteShownFor;

    private static StoryState Story => GameRun.Current.Story;

    /// <summary>The auto button and its key: on, or off again.</summary>
    public void ToggleAuto()
    {
        Story.AutoOn = !Story.AutoOn;
        _autoToggledThisFrame = true;
    }

    /// <summary>The skip button and Tab: on, or off again.</summary>
    public void ToggleSkip() => Story.SkipOn = !Story.SkipOn;

    /// <summary>Leaving the story for the menu ends both.</summary>
    public static void StopBoth()
    {
        Story.AutoOn = false;
        Story.SkipOn = false;
    }

    protected override void Start() => _row = Select.I;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.Frame.PlayerPressed && !_autoToggledThisFrame)
        {
            Story.AutoOn = false;
        }

        _autoToggledThisFrame = false;
        SkipKeys.Enabled = !KiMain.IdoObj.ActiveSelf;
        if (KiMain.SentakuObj.ActiveSelf || KiMain.IdoObj.ActiveSelf)
        {
            StopBoth();
        }

        HideNoteInTime();
        var skipping = Skipping(input);
        AutoMark.SetActive(Story.AutoOn);
        SkipMark.SetActive(skipping);
        if (Story.HistoryOpen)
        {
            return;
        }

        if (skipping)
        {
            CutTimedWait();
            PressOn(input);
        }
        else if (Story.AutoOn)
        {
            AutoPress(input);
        }
    }

    private bool Skipping(InputSystem input)
    {
        if (!(Story.SkipOn || input.Frame.IsHeld(Key.Control)) || KiMain.SentakuObj.ActiveSelf || KiMain.IdoObj.ActiveSelf)
        {
            return false;
        }

        if (!KiMain.RowWasSeen)
        {
            if (Story.SkipOn)
            {
                Story.SkipOn = false;
                SkipStopped.SetActive(true);
                _noteShownFor = 0;
            }

            return false;
        }

        return true;
    }

    private void HideNoteInTime()
    {
        if (!SkipStopped.ActiveSelf)
        {
            return;
        }

        _noteShownFor += Runtime.Time.UnscaledDeltaTime;
        if (_noteShownFor >= SkipStoppedSeconds)
        {
            SkipStopped.SetActive(false);
        }
    }

    // The advance loop turns a timed row's page itself once its timer runs out.
    private void CutTimedWait()
    {
        KiMain.T2_1 = 0;
        KiMain.T3_1 = 0;
    }

    private void AutoPress(InputSystem input)
    {
        if (KiMain.ShownTextBox() is not { } box || box.Reveal is { Enabled: true })
        {
            _waited = 0;
            return;
        }

        _waited += Runtime.Time.DeltaTime;
        if (_waited >= AutoAdvanceDelay.For(box.Label?.SourceText.Length ?? 0))
        {
            _waited = 0;
            PressOn(input);
        }
    }

    // One tap finishes the reveal, the next turns the page. Once the row moved, the scene is on
    // its way out and a further tap would reach the next row's scene.
    private void PressOn(InputSystem input)
    {
        if (Select.I != _row || KiMain.ShownTextBox() is not { } box || !box.Tap.ActiveInHierarchy)
        {
            return;
        }

        var place = box.Tap.GetComponent<UiRect>()!.CanvasCentre;
        if (input.ButtonAt(place)?.GameObject != box.Tap)
        {
            return;
        }

        input.Tap(place);
    }
}
