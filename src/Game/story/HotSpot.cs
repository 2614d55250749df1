namespace Game.Story;

/// <summary>
/// A range of the driver's horizontal position in a room (both ends included) and what
/// standing there does. <see cref="CaptionField"/> is (row, field) of the button's caption.
/// </summary>
internal sealed record HotSpot(float Min, float Max, SpotKind Kind, Action<Exploration> Act, (int Row, int Field) CaptionField)
{
    public const float Left = float.NegativeInfinity;
    public const float Right = float.PositiveInfinity;

    /// <summary>The examine caption, the default of text spots.</summary>
    public static readonly (int Row, int Field) Examine = (Exploration.CaptionRow, 1);

    public bool Contains(float x) => x >= Min && x <= Max;

    public static HotSpot Immediate(float min, float max, Action<Exploration> act) => new(min, max, SpotKind.Immediate, act, Examine);

    public static HotSpot Text(float min, float max, Action<Exploration> act) => new(min, max, SpotKind.Text, act, Examine);

    public static HotSpot Door(float min, float max, (int Row, int Field) caption, Action<Exploration> act) => new(min, max, SpotKind.Door, act, caption);

    public static HotSpot Custom(float min, float max, Action<Exploration> act) => new(min, max, SpotKind.Custom, act, Examine);
}
