using Game.Story;
using Game.Story.Playthrough;

namespace Game.Tests.Story;

/// <summary>The house map (which the checker and the back button read) and the playthrough's route name their spots by range; the exploration mode's own spot table is the truth.</summary>
public sealed class HouseMapTests
{
    [Fact]
    public void EveryMoveOfTheMapSitsOnASpotOfTheExploration()
    {
        var strays = HouseMap.Moves.Where(m => SpotOf(m.Room, m.Min, m.Max) is null).Select(m => m.ToString());

        Assert.Empty(strays);
    }

    [Fact]
    public void EveryDoorwayOfTheExplorationIsOnTheMap()
    {
        var doorways = Rooms.ByBackground.SelectMany(r => r.Value.Where(s => s.Kind is SpotKind.Door or SpotKind.Immediate).Select(s => (Room: r.Key, s.Min, s.Max)));

        var missing = doorways.Where(d => !HouseMap.Moves.Any(m => m.Room == d.Room && m.Min == d.Min && m.Max == d.Max && m.Kind == MoveKind.Door));

        Assert.Empty(missing);
    }

    [Fact]
    public void EveryStepOfTheRouteStandsOnASpotOfItsRoom()
    {
        var strays = PlayRoute.Hunt.Where(s => HouseMap.RoomAt(s.RoomRow) is not { } room || SpotOf(room.Room, s.Min, s.Max) is null).Select(s => s.What);

        Assert.Empty(strays);
    }

    private static HotSpot? SpotOf(string room, float min, float max) =>
        Rooms.ByBackground[room].FirstOrDefault(s => s.Min == min && s.Max == max);
}
