using Engine.Hosting;
using Engine.UI;

namespace Game.Compliance.Ui;

/// <summary>
/// The line under a waiting layer's "请稍候…": it says what the kit waits for, with dots that
/// keep coming on real time, so a slow answer does not look like a hung game.
/// </summary>
public sealed class WaitingLine : Behaviour
{
    public const string Waiting = "正在连接服务器";
    public const float DotSeconds = 0.4f;

    public Text Line = null!;

    private float _shownFor;

    protected override void OnEnable() => _shownFor = 0f;

    protected override void Update()
    {
        _shownFor += Runtime.Time.UnscaledDeltaTime;
        var text = Waiting + new string('·', 1 + ((int)(_shownFor / DotSeconds) % 3));
        if (Line.Value != text)
        {
            Line.Value = text;
        }
    }
}
