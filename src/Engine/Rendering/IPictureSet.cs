namespace Engine.Rendering;

/// <summary>
/// A component that puts other pictures on its object's sprite or image (animation frames,
/// a button's pressed and disabled looks). While the object is drawn, and when it is
/// prefetched, they are got ready at its size, so switching to one never shows a placeholder.
/// </summary>
public interface IPictureSet
{
    IReadOnlyList<Sprite> Pictures { get; }
}
