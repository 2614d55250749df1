namespace Game.Scenes;

/// <summary>The walls of one exploration room: the walker's x runs from <see cref="Left"/> to <see cref="Right"/>, in world units.</summary>
public readonly record struct RoomExtent(float Left, float Right)
{
    /// <summary>How far past each wall the picture reaches: the camera keeps one unit ahead of the walker and sees 2.8 to either side.</summary>
    public const float LeftMargin = 2f;

    public const float RightMargin = 4f;

    public float PictureLeft => Left - LeftMargin;

    public float PictureRight => Right + RightMargin;

    public float PictureWidth => PictureRight - PictureLeft;

    public float PictureCentre => (PictureLeft + PictureRight) / 2f;
}
