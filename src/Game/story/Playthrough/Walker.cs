using Engine.Core;
using Engine.Physics;

namespace Game.Story.Playthrough;

/// <summary>
/// The player in the exploration mode: holds a walk arrow until the walker stands in the spot the
/// route wants (or in the doorway towards its room), then presses whichever of the exploration
/// and next-page buttons is offered. A spot that offers nothing (its page counter left over from
/// the last spot) is left until the walker stands outside every spot, and tried again.
/// </summary>
internal sealed class Walker(Player player)
{
    private const float _reach = 0.6f;
    private const int _idleFrames = 60;

    private bool _steppingOut;
    private int _idle;

    public void Reset()
    {
        _steppingOut = false;
        _idle = 0;
    }

    public void Explore()
    {
        // Walking controls on a row that is no room (or after the hunt) are the row's business: wait, and let patience judge.
        var progress = player.Runtime.Progress;
        if (PlayRoute.Next(progress, player.RowsShown) is not { } step || HouseMap.RoomAt(player.Row) is not { } room)
        {
            return;
        }

        var (min, max) = room.Row == step.RoomRow ? (step.Min, step.Max) : Doorway(room, step, progress.GetInt(StoryProgress.DiaryInt));
        var walker = player.Find("Mataro") ?? throw player.Stuck("the walking controls are shown without the walker");
        var x = walker.Transform.Position.X;
        if (_steppingOut)
        {
            StepOut(min, max, x);
        }
        else if (Steer(walker, x, min, max))
        {
            PressOffered();
        }
    }

    private void PressOffered()
    {
        if (player.Press("TansakuGo") || player.Press("PageObj"))
        {
            _idle = 0;
        }
        else if (++_idle > _idleFrames)
        {
            (_steppingOut, _idle) = (true, 0);
        }
    }

    // True once the walker has come to rest inside the range; open ends count as a step past the edge.
    private bool Steer(GameObject walker, float x, float min, float max)
    {
        var low = float.IsNegativeInfinity(min) ? max - _reach : min;
        var high = float.IsPositiveInfinity(max) ? min + _reach : max;
        var margin = Math.Min(0.1f, (high - low) / 4);
        Walk(x < low + margin ? 1 : x > high - margin ? -1 : 0);
        var speed = Math.Abs(walker.GetComponent<Rigidbody2D>()?.Velocity.X ?? 0);
        return x >= low && x <= high && speed < 0.3f;
    }

    // Walks towards the middle of the room until no spot holds the walker (no button, no text).
    private void StepOut(float min, float max, float x)
    {
        var centre = float.IsNegativeInfinity(min) ? max : float.IsPositiveInfinity(max) ? min : (min + max) / 2;
        var outside = (x < min || x > max) && player.Find("TansakuGo") is null && player.Find("TextObj") is null;
        Walk(outside ? 0 : centre < 0 ? 1 : -1);
        _steppingOut = !outside;
    }

    private void Walk(int direction)
    {
        player.Hold("MigiBTN", direction > 0);
        player.Hold("HidariBTN", direction < 0);
    }

    // The first doorway on the shortest way through the house to the step's room.
    private (float Min, float Max) Doorway(RoomRow from, HuntStep step, int stage)
    {
        var first = new Dictionary<int, SpotMove?> { [from.Row] = null };
        var queue = new Queue<RoomRow>([from]);
        while (queue.TryDequeue(out var room))
        {
            foreach (var door in HouseMap.MovesFrom(room).Where(m => m.Kind == MoveKind.Door && m.LiveAt(stage)))
            {
                var target = door.Target(room.Row);
                if (HouseMap.RoomAt(target) is { } next && first.TryAdd(target, first[room.Row] ?? door))
                {
                    if (target == step.RoomRow)
                    {
                        var way = first[target]!;
                        return (way.Min, way.Max);
                    }

                    queue.Enqueue(next);
                }
            }
        }

        throw player.Stuck($"no doorway leads from row {from.Row} to row {step.RoomRow} at stage {stage} to {step.What}");
    }
}
