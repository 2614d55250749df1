using Engine.Core;
using Engine.Hosting;

namespace Engine.Scenes;

/// <summary>Handed to a layout builder: creates the objects of the scene being loaded.</summary>
public sealed class SceneBuilder
{
    internal SceneBuilder(Runtime runtime, Scene scene)
    {
        Runtime = runtime;
        Scene = scene;
    }

    public Runtime Runtime { get; }

    public Scene Scene { get; }

    /// <summary>Creates an object, active unless <paramref name="active"/> says otherwise, under <paramref name="parent"/>.</summary>
    public GameObject Create(string name, GameObject? parent = null, bool active = true)
    {
        var gameObject = Runtime.CreateObject(name, parent?.Transform, Scene);
        if (!active)
        {
            gameObject.SetActive(false);
        }

        return gameObject;
    }
}
