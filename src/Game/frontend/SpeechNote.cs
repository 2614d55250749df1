using Engine.Hosting;
using Engine.UI;
using Game.Framework.Bridge;

namespace Game.Frontend;

/// <summary>Beside the reading-aloud switch: says so when it is on and the system has no speech service that reads.</summary>
public sealed class SpeechNote : Behaviour
{
    public Text Text = null!;

    protected override void LateUpdate()
    {
        var problem = PlayerSettings.Current[PlayerSettings.ReadAloud] > 0 ? GameRun.Current.Find<ISpeechService>()?.Problem : null;
        var line = problem is null ? string.Empty : "系统没有可用的朗读服务";
        if (Text.Value != line)
        {
            Text.Value = line;
        }
    }
}
