using Engine.Hosting;
using Engine.UI;

namespace Game.Story;

/// <summary>
/// The room's name, shown for a moment when the walker enters a room and then faded out, so
/// a player who walks through a doorway knows where he now stands. The names are the fixed
/// rows' (see <see cref="NameOf"/>).
/// </summary>
public sealed class RoomTitle : Behaviour
{
    public const float ShownSeconds = 1.6f;
    public const float FadeSeconds = 0.5f;

    /// <summary>The rows that hold the rooms' names.</summary>
    public const int NamesRow = 612, MoreNamesRow = 615;

    public KiMain KiMain = null!;
    public CanvasGroup Group = null!;
    public Text Caption = null!;

    private float _shownFor = float.PositiveInfinity;

    public static (int Row, int Field)? NameOf(string background) => background switch
    {
        RoomNames.Living => (NamesRow, 1),
        RoomNames.Kitchen => (NamesRow, 2),
        RoomNames.Roka1 => (NamesRow, 3),
        RoomNames.Roka2 => (NamesRow, 4),
        RoomNames.KirihaRoom => (MoreNamesRow, 1),
        RoomNames.Koya => (MoreNamesRow, 2),
        RoomNames.Garden => (MoreNamesRow, 3),
        _ => null,
    };

    protected override void LateUpdate()
    {
        if (float.IsPositiveInfinity(_shownFor))
        {
            StartOnEntering();
            return;
        }

        _shownFor += Runtime.Time.DeltaTime;
        Group.Alpha = Math.Clamp((ShownSeconds + FadeSeconds - _shownFor) / FadeSeconds, 0f, 1f);
        if (_shownFor >= ShownSeconds + FadeSeconds)
        {
            Group.GameObject.SetActive(false);
            _shownFor = float.NaN;
        }
    }

    // Once, on the first late frame after the row is presented: only a room the walker walks in is entered.
    private void StartOnEntering()
    {
        _shownFor = float.NaN;
        if (KiMain.Es is null || !KiMain.Mataro.ActiveInHierarchy || NameOf(KiMain.CurrentRow.Haikei) is not { } name)
        {
            return;
        }

        Caption.Value = Exploration.Field(name.Row, name.Field);
        Group.Alpha = 1f;
        Group.GameObject.SetActive(true);
        _shownFor = 0f;
    }
}
