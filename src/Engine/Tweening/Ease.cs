namespace Engine.Tweening;

public enum Ease
{
    Linear,
    InCubic,
    OutCubic,
    InOutCubic,
}
