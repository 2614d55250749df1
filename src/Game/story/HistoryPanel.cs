using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Languages;

namespace Game.Story;

/// <summary>
/// The history panel: the rows shown in this run, newest at the bottom, scrolled by the wheel,
/// the keys and dragging. It opens on the wheel turned up (or its button), closes on the wheel
/// turned down past the newest entry, Esc or a click outside (the wheel turned down once more,
/// with the panel closed, rolls forward after a rollback), and only draws: it is modal, so
/// nothing of the story behind it takes input while it is open.
/// </summary>
public sealed class HistoryPanel : Behaviour
{
    /// <summary>Pointer travel, in canvas pixels, that scrolls one entry.</summary>
    public const float DragStep = 48f;

    private const float _gap = 18f;

    private static readonly Color _answerColour = new(0.95f, 0.8f, 0.5f);

    public GameObject Panel = null!;
    public UiRect Area = null!;
    public GameObject Ui = null!;
    public Text[] Names = [];
    public Text[] Lines = [];

    private Color _textColour;
    private bool _dragging;
    private float _dragFrom;
    private int _laidOutCount = -1;
    private int _laidOutBack = -1;

    private static StoryState Story => GameRun.Current.Story;

    public void Open()
    {
        Story.HistoryOpen = true;
        Story.HistoryScrolledBack = 0;
    }

    public void Close() => Story.HistoryOpen = false;

    /// <summary>One entry further back.</summary>
    public void Older() => Story.HistoryScrolledBack = Math.Min(Story.HistoryScrolledBack + 1, Math.Max(0, History.Current.Entries.Count - 1));

    /// <summary>One entry nearer the newest.</summary>
    public void Newer() => Story.HistoryScrolledBack = Math.Max(0, Story.HistoryScrolledBack - 1);

    protected override void Start() => _textColour = Lines[0].Color;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (!Story.HistoryOpen)
        {
            // The wheel is no button; a modal layer shown over the story (the key list, a dialog) keeps it, as it keeps every press.
            // Turned down past the history, it rolls forward over what was read.
            var notches = Ui.ActiveSelf ? input.Frame.TakeWheel(Ui) : 0;
            if (notches > 0)
            {
                Open();
            }
            else if (notches < 0)
            {
                StoryLog.Current.RollForward();
            }
        }
        else
        {
            Wheel(input.Frame.TakeWheel(Panel));
            Drag(input);
        }

        Panel.SetActive(Story.HistoryOpen);
        if (Story.HistoryOpen)
        {
            LayOut();
        }
    }

    private void Wheel(float moved)
    {
        if (moved > 0)
        {
            Older();
        }
        else if (moved < 0 && Story.HistoryScrolledBack == 0)
        {
            Close();
        }
        else if (moved < 0)
        {
            Newer();
        }
    }

    // Dragging the entries down brings older ones into view, as on a touch screen.
    private void Drag(InputSystem input)
    {
        if (!input.Frame.PointerHeld)
        {
            _dragging = false;
            return;
        }

        var y = input.Frame.PointerPosition.Y;
        if (!_dragging)
        {
            _dragging = Area.CanvasRect.Contains(input.Frame.PointerPosition.X, y);
            _dragFrom = y;
            return;
        }

        for (; y - _dragFrom >= DragStep; _dragFrom += DragStep)
        {
            Older();
        }

        for (; _dragFrom - y >= DragStep; _dragFrom -= DragStep)
        {
            Newer();
        }
    }

    // From the bottom up: the entry scrolled to, then older ones while they fit.
    private void LayOut()
    {
        var entries = History.Current.Entries;
        if (entries.Count == _laidOutCount && Story.HistoryScrolledBack == _laidOutBack)
        {
            return;
        }

        (_laidOutCount, _laidOutBack) = (entries.Count, Story.HistoryScrolledBack);
        var bottom = Area.Size.Y;
        var slot = 0;
        for (var k = entries.Count - 1 - Story.HistoryScrolledBack; k >= 0 && slot < Lines.Length; k--, slot++)
        {
            var height = Fill(slot, entries[k]);
            if (slot > 0 && bottom - height < 0)
            {
                break;
            }

            Place(slot, bottom - height);
            bottom -= height;
        }

        for (; slot < Lines.Length; slot++)
        {
            Names[slot].GameObject.SetActive(false);
            Lines[slot].GameObject.SetActive(false);
        }
    }

    private float Fill(int slot, HistoryEntry entry)
    {
        var (name, line) = (Names[slot], Lines[slot]);
        name.Value = entry.Speaker;
        name.GameObject.SetActive(entry.Speaker.Length > 0);
        line.Value = entry.IsAnswer ? Say.Format("选择：{0}", entry.Text) : entry.Text;
        line.Color = entry.IsAnswer ? _answerColour : _textColour;
        line.GameObject.SetActive(true);
        var lineRect = line.GetComponent<UiRect>()!;
        lineRect.Size = lineRect.Size with { Y = line.LineCount * LineHeight(line) };
        return NameHeight(entry) + lineRect.Size.Y + _gap;
    }

    private void Place(int slot, float top)
    {
        var (name, line) = (Names[slot].GetComponent<UiRect>()!, Lines[slot].GetComponent<UiRect>()!);
        name.Position = name.Position with { Y = top };
        line.Position = line.Position with { Y = top + (Names[slot].GameObject.ActiveSelf ? name.Size.Y : 0) };
    }

    private float NameHeight(HistoryEntry entry) => entry.Speaker.Length > 0 ? Names[0].GetComponent<UiRect>()!.Size.Y : 0;

    private static float LineHeight(Text text) => text.Atlas.LineHeight * (text.FontSize / FontAtlas.BakeSize) * text.LineSpacing;
}
