/*
 * Adapts an optional function to IRealNameCallbackListener, passing both arguments on unchanged;
 * with none, the result is ignored.
 */
using Game.Compliance.Net;

namespace Game.Compliance.Ui;

public sealed class RealNameCallbackListener(Action<bool, RegisterResponseData?>? callback) : IRealNameCallbackListener
{
    public void OnCallback(bool isok, RegisterResponseData? data) => callback?.Invoke(isok, data);
}
