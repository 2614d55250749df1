using Engine.Scenes;

namespace Game.Framework.Startup;

/// <summary>Places the start-up object in a scene layout; the first scene's layout calls it.</summary>
public static class LumoraRecLayout
{
    public const string ObjectName = "LumoraRec";

    public static LumoraRec AddTo(SceneBuilder scene) => scene.Create(ObjectName).AddComponent<LumoraRec>();
}
