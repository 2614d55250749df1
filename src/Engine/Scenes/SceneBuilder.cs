using Engine.Core;

namespace Engine.Scenes;

/// <summary>Handed to a layout builder: creates the objects of the scene being loaded.</summary>
public sealed class SceneBuilder
{
    internal SceneBuilder(Lifecycle lifecycle, Scene scene)
    {
        Lifecycle = lifecycle;
        Scene = scene;
    }

    public Scene Scene { get; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Creates an object, active unless <paramref name="active"/> says otherwise, under <paramref name="parent"/>.</summary>
    public GameObject Create(string name, GameObject? parent = null, bool active = true)
    {
        var gameObject = Lifecycle.CreateObject(name, parent?.Transform, Scene);
        if (!active)
        {
            gameObject.SetActive(false);
        }

        return gameObject;
    }
}
