using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Changes the mesh of the graphic on the same object each time it is rebuilt, while the
/// effect is enabled. Text meshes hold six vertices per letter, in reading order.
/// </summary>
public abstract class MeshEffect : Component
{
    /// <summary>Changes the freshly built mesh in place; called after every rebuild while enabled.</summary>
    public abstract void ModifyMesh(List<UiVertex> vertices);

    /// <summary>Asks the graphic to rebuild its mesh before it is next drawn.</summary>
    protected void SetDirty() => GetComponent<Graphic>()?.SetDirty();

    protected internal override void OnEnable() => SetDirty();

    protected internal override void OnDisable() => SetDirty();
}
