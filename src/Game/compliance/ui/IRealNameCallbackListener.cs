using Game.Compliance.Net;

namespace Game.Compliance.Ui;

/// <summary>Told how a real-name registration ended: accepted with the answer, refused with it, or without an answer (none).</summary>
public interface IRealNameCallbackListener
{
    void OnCallback(bool isok, RegisterResponseData? data);
}
